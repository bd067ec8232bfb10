namespace Fivefold.Game.Contracts.Services;

/// <summary>The scene object that starts the attribution SDK and keeps what it reports.</summary>
public interface IAppsFlyerHost
{
    event Action<string>? OnMediaSourceReceived;

    event Action<IReadOnlyDictionary<string, string>>? OnAppAttributionDataReceived;

    bool IsInitialized { get; }

    string? CachedMediaSource { get; }

    IReadOnlyDictionary<string, string> AppAttributionData { get; }

    void InitSDK();
}

/// <summary>Holds the application's one attribution host, once there is one.</summary>
public sealed class AppsFlyerHostSlot
{
    public IAppsFlyerHost? Instance { get; set; }
}
