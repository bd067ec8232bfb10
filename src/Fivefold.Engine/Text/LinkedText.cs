/*
 * Takes link tags out of a marked-up text in a single pass and remembers which stretch of the
 * remaining plain text each link covers. LinkAt then finds the link by position. Its index counts
 * UTF-16 units of Plain, not of the markup.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Fivefold.Engine.Text;

/// <summary>A link in a text: its place among the text's links, and its id.</summary>
public sealed record TextLink(int Index, string Id);

/// <summary>A text with its <c>&lt;link="id"&gt;words&lt;/link&gt;</c> tags taken out.</summary>
internal sealed partial class LinkedText
{
    private readonly List<(int Start, int End, TextLink Link)> _links = [];

    public LinkedText(string markup)
    {
        var plain = new StringBuilder();
        var read = 0;
        foreach (Match tag in LinkTag().Matches(markup))
        {
            var start = plain.Append(markup, read, tag.Index - read).Length;
            plain.Append(tag.Groups["words"].Value);
            // The end is exclusive: a<link="x">bc</link>d becomes "abcd", with link x from 1 to 3.
            _links.Add((start, plain.Length, new TextLink(_links.Count, tag.Groups["id"].Value)));
            read = tag.Index + tag.Length;
        }

        Plain = plain.Append(markup, read, markup.Length - read).ToString();
    }

    public string Plain { get; }

    public TextLink? LinkAt(int index)
    {
        foreach (var (start, end, link) in _links)
        {
            if (index >= start && index < end)
            {
                return link;
            }
        }

        return null;
    }

    /// <summary>
    /// The lazy words group stops at the nearest closing tag, so two links stay apart, and
    /// Singleline lets words span line breaks.
    /// </summary>
    [GeneratedRegex("""<link="?(?<id>[^">]*)"?>(?<words>.*?)</link>""", RegexOptions.Singleline)]
    private static partial Regex LinkTag();
}
