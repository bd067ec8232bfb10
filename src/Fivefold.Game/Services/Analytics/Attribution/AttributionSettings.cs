namespace Fivefold.Game.Services.Analytics.Attribution;

/// <summary>The "AppsFlyer" settings: how the game is known at the attribution service.</summary>
public sealed class AttributionSettings
{
    public string DevKey { get; init; } = "";

    public string AppId { get; init; } = "";

    /// <summary>The game's id in a desktop store. The SDK does not ask for it.</summary>
    public string UwpAppId { get; init; } = "";

    public bool GetConversionData { get; init; } = true;

    /// <summary>Has no effect: the host always hears of an opening through a campaign's link.</summary>
    public bool OnAppOpenAttributionDataReceived { get; init; }
}
