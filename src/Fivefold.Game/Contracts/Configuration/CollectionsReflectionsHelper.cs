namespace Fivefold.Game.Contracts.Configuration;

/// <summary>Finds the game's configuration objects, so that declaring one is all it takes to have it filled.</summary>
public static class CollectionsReflectionsHelper
{
    /// <summary>Every concrete configuration object type, by its simple name.</summary>
    public static IReadOnlyDictionary<string, Type> CachedTypes { get; } = typeof(IConfigurationConsumer).Assembly
        .GetTypes()
        .Where(type => !type.IsAbstract && IsInheritorOf<IConfigurationConsumer>(type))
        .ToDictionary(type => type.Name);

    public static Type[] FindParentTypes<TBase>() => [.. CachedTypes.Values.Where(IsInheritorOf<TBase>)];

    private static bool IsInheritorOf<TBase>(Type type) => type.IsAssignableTo(typeof(TBase));
}
