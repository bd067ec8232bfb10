namespace Fivefold.Game.Contracts.Services;

/// <summary>The "Consent" settings.</summary>
public sealed class ConsentSettings
{
    /// <summary>The web address of the privacy policy. Without one, the game shows its own.</summary>
    public string PolicyUrl { get; init; } = "";
}
