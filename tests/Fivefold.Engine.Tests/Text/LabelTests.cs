/*
 * Checks how labels order, join, wrap, shrink and redraw text, and where their links lie. Reading
 * order is tested through the links: words are wrapped in link tags, and ReadLinks probes the
 * label from left to right to see which link is where. Labels that are only measured need not be
 * shown in the engine.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private static readonly TextStyle Style = new(60, SKColors.White);

    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    // Words in brackets become links, by which the test reads the screen: from the left, with "|" between lines.
    [Theory]
    [InlineData("[one] [two] [three]", 0, "one two three")]
    [InlineData("[one]\n[two] [three]", 0, "one|two three")]
    [InlineData("[one] [two] [six] [ten]", 400, "one two|six ten")]
    [InlineData("[隐][私][政][策]", 130, "隐 私|政 策")]
    [InlineData("[隐][私][。][策]", 130, "隐|私 。|策")]
    [InlineData("[اختر] [اللغة]", 0, "اللغة اختر")]
    [InlineData("[اختر] [اللغة]", 150, "اختر|اللغة")]
    [InlineData("[اختر] [1][2][,][5] [اللغة] [7] [8]", 0, "8 7 اللغة 1 2 , 5 اختر")]
    [InlineData("[اختر] [Five] [fold] [2][!]", 0, "! Five fold 2 اختر")]
    public void WordsLieInReadingOrder(string words, float width, string onScreen)
    {
        var markup = Regex.Replace(words, @"\[(.+?)\]", "<link=$1>$1</link>");
        // A width of 0 sets no limit. At size 60, a width of 130 holds two Chinese characters, but
        // a full stop may not begin a line: the second character moves down with it, giving one,
        // two and one.
        var label = _host.Show(new Label(AsLookedUp(markup), Style, width) { Wraps = true });

        Assert.Equal(onScreen, ReadLinks(label));
        // ReadLinks derives the line height from the style's size, so its reading holds only if
        // the label was not shrunk.
        Assert.Equal(Style.Size, label.FittedFontSize);
    }

    [Fact]
    public void ArabicLettersAreJoined()
    {
        var joined = new Label(AsLookedUp("بببب"), Style);
        // U+200C is the zero-width non-joiner, which keeps the letters in their wider separate
        // forms. Joined, they must take at most 70 percent of that width.
        var apart = new Label(AsLookedUp("ب\u200Cب\u200Cب\u200Cب"), Style);

        Assert.InRange(joined.MeasuredSize.X, 1, apart.MeasuredSize.X * 0.7f);
    }

    [Theory]
    [InlineData("Datenschutzerklärung", false, 1)]
    [InlineData("Datenschutzerklärung", true, 1)]
    [InlineData("Check your connection and try again", true, 2)]
    public void ALongTextShrinksIntoItsRectangle(string text, bool wraps, int lines)
    {
        var label = new Label(text, Style, 400, 100) { Wraps = wraps };

        // The lower bound catches text that is shrunk more than it needs. The height divided by
        // one fitted line gives the line count, which shows that the single long word is not
        // broken even when wrapping is on.
        Assert.InRange(label.MeasuredSize.X, 370, 400);
        Assert.Equal(lines, label.MeasuredSize.Y / (label.FittedFontSize * Style.LineHeight), 0.01);
    }

    [Fact]
    public void ALinkIsFoundWhereverTheLabelLies()
    {
        const string Text = "<link=\"https://a.example/?x=1\">Terms</link> and and <link=b>Privacy</link>";
        var label = _host.Show(new Label(Text, Style, 900) { Align = TextAlign.Left }.AtCanvas(540, 300).Scaled(0.5f));
        // The label is 900 wide at half scale, so its left edge lies 450 / 2 = 225 from its
        // centre. The text's measured width is halved for the same reason.
        var left = 540 - 225;
        var right = left + (label.MeasuredSize.X / 2);

        Assert.Equal(new TextLink(0, "https://a.example/?x=1"), label.LinkAt(new Vector2(left + 5, 300)));
        Assert.Equal(new TextLink(1, "b"), label.LinkAt(new Vector2(right - 5, 300)));
        Assert.Null(label.LinkAt(new Vector2((left + right) / 2, 300)));
        // This is 30 units below the middle of a line whose font is only 30 units high on the
        // canvas, so it misses the text.
        Assert.Null(label.LinkAt(new Vector2(left + 5, 330)));
    }

    [Fact]
    public void EveryChangeShowsAndNothingElseIsDrawn()
    {
        var label = _host.Show(new Label("I", Style with { Size = 400 }).AtCanvas(540, 960));
        Assert.Equal(SKColors.White, _host.Screen.ColorAt(540, 960));

        label.Color = SKColors.Red;
        Assert.Equal(SKColors.Red, _host.Screen.ColorAt(540, 960));

        // Setting an equal text must not mark the label as changed. The colour check above has
        // already drawn the last change, so nothing is left to render.
        label.Text = "I";
        Assert.True(_host.Screen.Render().IsEmpty);

        label.Text = null;
        Assert.Equal(SKColors.Black, _host.Screen.ColorAt(540, 960));
    }

    /// <summary>
    /// Label is given right-to-left text in reversed form, so the tests reverse it first.
    /// </summary>
    private static string AsLookedUp(string text) => RightToLeft.IsIn(text) ? RightToLeft.Reverse(text) : text;

    /// <summary>
    /// Probes the middle of each line at every unit of width. Points without a link drop out, and
    /// repeated hits on one link collapse into its first, which leaves the ids in order from the
    /// left. The index inside TextLink keeps two links with the same id apart.
    /// </summary>
    private static string ReadLinks(Label label)
    {
        var (size, pitch) = (label.MeasuredSize, Style.Size * Style.LineHeight);
        var corner = label.WorldPosition - (size / 2);
        var lineCount = (int)MathF.Round(size.Y / pitch);
        var lines = Enumerable.Range(0, lineCount).Select(line => Enumerable.Range(0, (int)size.X)
            .Select(x => label.LinkAt(corner + new Vector2(x, (line + 0.5f) * pitch)))
            .OfType<TextLink>()
            .Distinct()
            .Select(link => link.Id));
        return string.Join('|', lines.Select(line => string.Join(' ', line)));
    }
}
