namespace Fivefold.Game.Contracts.Services;

/// <summary>The operating system's request to track the player across apps.</summary>
public interface IAppTrackingTransparencyService
{
    Task RequestAuthorizationTracking();
}
