using System.Collections.ObjectModel;

namespace Fivefold.Game.Contracts.Services;

/// <summary>The way to the attribution host. Without a host its data is empty and its events are silent.</summary>
public sealed class AppsFlyerWrapper(AppsFlyerHostSlot host)
{
    public event Action<IReadOnlyDictionary<string, string>>? OnAttributionDataReceived
    {
        add => host.Instance?.OnAppAttributionDataReceived += value;
        remove => host.Instance?.OnAppAttributionDataReceived -= value;
    }

    public event Action<string>? OnMediaSourceReceived
    {
        add => host.Instance?.OnMediaSourceReceived += value;
        remove => host.Instance?.OnMediaSourceReceived -= value;
    }

    public bool IsInitialized => host.Instance is { IsInitialized: true };

    /// <summary>The channel through which the player was acquired; none until the service has told.</summary>
    public string? CachedMediaSource => host.Instance?.CachedMediaSource;

    public bool IsMediaSourceExists => !string.IsNullOrEmpty(CachedMediaSource);

    public IReadOnlyDictionary<string, string> CachedConversionData =>
        host.Instance?.AppAttributionData ?? ReadOnlyDictionary<string, string>.Empty;

    /// <summary>Starts the attribution SDK.</summary>
    public void Initialize() => host.Instance?.InitSDK();
}
