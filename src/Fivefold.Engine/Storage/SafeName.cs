using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Fivefold.Engine.Storage;

/// <summary>Checks that outside text names one entry of a folder on every platform, and nothing else.</summary>
public static partial class SafeName
{
    // File systems allow 255 bytes; the rest is room for extensions.
    private const int MaxBytes = 200;

    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    public static bool IsSafe([NotNullWhen(true)] string? name) =>
        !string.IsNullOrEmpty(name)
        && Encoding.UTF8.GetByteCount(name) <= MaxBytes
        && name[^1] is not ('.' or ' ')
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && !WindowsDevice().IsMatch(name);

    /// <summary>Returns the name, or throws <see cref="ArgumentException"/> when it is not safe.</summary>
    public static string Require(string? name) =>
        IsSafe(name) ? name : throw new ArgumentException($"\"{name}\" is not a single safe name.", nameof(name));

    [GeneratedRegex(@"^(con|prn|aux|nul|com\d|lpt\d)(\.|$)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex WindowsDevice();
}
