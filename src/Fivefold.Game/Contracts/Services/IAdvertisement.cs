namespace Fivefold.Game.Contracts.Services;

/// <summary>Starts the ad SDK and passes the player's consent to it.</summary>
public interface IAdvertisement
{
    void Initialize();

    void SetUserTestStatus(bool isTestUser);

    /// <summary>Dropped with an error line when the SDK has not been started.</summary>
    void SetHasUserConsent(bool hasUserConsent);

    void ShowMediationDebugger();
}
