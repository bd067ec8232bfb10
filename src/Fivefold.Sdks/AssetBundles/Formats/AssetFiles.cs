namespace Fivefold.Sdks.AssetBundles.Formats;

/// <summary>A picture of filled shapes in a box of its own units, which is stretched over whatever shows it.</summary>
internal sealed record SpriteFile(float Width, float Height, ShapeRecord[] Shapes);

/// <summary>An outline as SVG path data, and its colour.</summary>
internal sealed record ShapeRecord(string Path, string Color);

/// <summary>The nodes that a bundle can describe. It names no types, so it cannot make the game run anything.</summary>
internal enum NodeKind
{
    Group,
    Box,
    Image,
    Label,
}

/// <summary>One node of a scene object, placed by its offset from its parent's centre.</summary>
internal sealed record NodeRecord(
    NodeKind Kind = NodeKind.Group,
    string? Name = null,
    float X = 0,
    float Y = 0,
    float Width = 0,
    float Height = 0,
    string Color = "#FFFFFF",
    string Sprite = "",
    string Text = "",
    float FontSize = 48,
    NodeRecord[]? Children = null)
{
    public NodeRecord? Find(string name) =>
        Name == name ? this : Children?.Select(child => child.Find(name)).FirstOrDefault(found => found is not null);
}
