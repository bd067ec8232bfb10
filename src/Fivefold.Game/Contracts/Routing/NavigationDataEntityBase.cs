namespace Fivefold.Game.Contracts.Routing;

/// <summary>The base of records that name a route by its path.</summary>
public abstract record NavigationDataEntityBase
{
    public string? Route { get; set; }
}
