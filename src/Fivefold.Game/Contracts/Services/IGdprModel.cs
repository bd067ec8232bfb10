namespace Fivefold.Game.Contracts.Services;

/// <summary>The player's consent to data processing for advertising.</summary>
public interface IGdprModel
{
    event Action? OnGdprAccepted;

    bool IsGdprAccepted { get; }

    /// <summary>Stores the consent and tells the ad SDK; does nothing when it was given before.</summary>
    void AcceptGdpr();
}
