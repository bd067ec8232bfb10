namespace Fivefold.Game.Services.Analytics.Attribution;

/// <summary>The "AppsFlyer" settings: how the game is known at the attribution service.</summary>
public sealed class AttributionSettings
{
    public string DevKey { get; init; } = "";

    public string AppId { get; init; } = "";

    public bool GetConversionData { get; init; } = true;
}
