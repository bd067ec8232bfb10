using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.Consent;

/// <summary>The tracking request of a platform that has no such prompt: it answers at once.</summary>
public sealed class AppTrackingTransparencyService : IAppTrackingTransparencyService
{
    public Task RequestAuthorizationTracking() => Task.CompletedTask;

    public void AuthorizationTrackingReceived(int status) => Log.Info($"Tracking status received: {status}");
}
