namespace Fivefold.Game.Contracts.Services;

/// <summary>The "Push" settings.</summary>
public sealed class PushSettings
{
    /// <summary>The game's application id at the push service.</summary>
    public string OneAppId { get; init; } = "";
}
