namespace Fivefold.Sdks.DebugPanel;

/// <summary>A list of texts and the position of the chosen one.</summary>
public sealed record ArraySelector(IReadOnlyList<string> Values, int Index)
{
    /// <summary>The chosen text; none when the list is empty.</summary>
    public string? Selected => Index >= 0 && Index < Values.Count ? Values[Index] : null;

    /// <summary>The selector moved by some entries, wrapping round at both ends.</summary>
    public ArraySelector Step(int entries)
    {
        var count = Values.Count;
        return count == 0 ? this : this with { Index = (Index + (entries % count) + count) % count };
    }

    /// <summary>The selector moved by some entries, stopping at the first or the last.</summary>
    public ArraySelector Jump(int entries) =>
        Values.Count == 0 ? this : this with { Index = Math.Clamp(Index + entries, 0, Values.Count - 1) };
}
