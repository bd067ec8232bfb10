namespace Fivefold.Game.Contracts.Routing;

/// <summary>What opening a route does to the windows that are already open.</summary>
public enum NavigationEntityType
{
    /// <summary>A whole screen: it first closes every window that is not kept across scene loads.</summary>
    Scene = 0,

    /// <summary>Laid over what is open.</summary>
    Popup = 1,
}

/// <summary>The address of a screen or popup.</summary>
public sealed record Route
{
    private Route(string path, NavigationEntityType entityType)
    {
        Path = path;
        EntityType = entityType;
    }

    public string Path { get; }

    public NavigationEntityType EntityType { get; }

    public static Route Scene(string path) => new(path, NavigationEntityType.Scene);

    public static Route Popup(string path) => new(path, NavigationEntityType.Popup);

    public override int GetHashCode() => unchecked(((Path?.GetHashCode() ?? 0) * 397) ^ (int)EntityType);

    public override string ToString() => $"[{EntityType}] {Path}";
}
