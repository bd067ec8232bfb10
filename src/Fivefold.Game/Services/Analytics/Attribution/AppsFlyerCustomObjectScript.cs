/*
 * Hosts the attribution SDK: it hands over the settings, starts the SDK and receives its
 * callbacks. The constructor only claims the shared slot; nothing is started until InitSDK is
 * called. When conversion data is wanted, the SDK gets this object as its listener, and
 * OnConversionDataSuccess then caches the result and raises the events. Subscribers that come too
 * late for an event can read CachedMediaSource and AppAttributionData.
 */
using System.Collections.ObjectModel;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Analytics.Logging;
using Fivefold.Sdks.Attribution;

namespace Fivefold.Game.Services.Analytics.Attribution;

/// <summary>Starts the attribution SDK and keeps the media source and the conversion data that it reports.</summary>
public sealed class AppsFlyerCustomObjectScript : Node, IAppsFlyerHost, IConversionDataListener
{
    public const string MediaSource = "media_source";

    private const string CloneSuffix = "(Clone)";

    private readonly IAttributionSdk _sdk;
    private readonly AttributionSettings _settings;
    private readonly GameEngine _engine;

    /// <summary>The first host stays for the whole run; any later one destroys itself.</summary>
    public AppsFlyerCustomObjectScript(
        AppsFlyerHostSlot slot, IAttributionSdk sdk, AttributionSettings settings, GameEngine engine)
    {
        (_sdk, _settings, _engine) = (sdk, settings, engine);
        // The fields are set before this check, so the settings properties work even on a host
        // that destroys itself.
        if (slot.Instance is not null)
        {
            Destroy();
            return;
        }

        slot.Instance = engine.Scenes.Keep(this);
    }

    public event Action<string>? OnMediaSourceReceived;

    public event Action<IReadOnlyDictionary<string, string>>? OnAppAttributionDataReceived;

    public string devKey => _settings.DevKey;

    public string appID => _settings.AppId;

    public string UWPAppID => _settings.UwpAppId;

    public bool getConversionData => _settings.GetConversionData;

    public bool onAppOpenAttributionDataReceived => _settings.OnAppOpenAttributionDataReceived;

    /// <summary>The debug flag that this host last gave to the SDK.</summary>
    public bool isDebug { get; private set; }

    public bool IsInitialized { get; private set; }

    public string? CachedMediaSource { get; private set; }

    public IReadOnlyDictionary<string, string> AppAttributionData { get; private set; } =
        ReadOnlyDictionary<string, string>.Empty;

    public void InitSDK()
    {
        // Removes one copy suffix, so "Host(Clone)" becomes "Host".
        if (Name.EndsWith(CloneSuffix, StringComparison.Ordinal))
        {
            Name = Name[..^CloneSuffix.Length];
        }

        isDebug = _engine.Application.IsDebugBuild;
        // The order matters: the debug flag is set before the SDK is initialized, and the SDK is
        // started before the login event is sent.
        _sdk.SetIsDebug(isDebug);
        // With conversion data switched off the listener is null, so this host is not registered
        // for the callbacks.
        _sdk.Initialize(devKey, appID, getConversionData ? this : null);
        _sdk.Start();
        Log.Info($"[AppsFlyer] Initialized AppsFlyer SDK. GetConversionData status: {getConversionData}");
        IsInitialized = true;
        _sdk.SendEvent(AnalyticEventNames.Af_login, ReadOnlyDictionary<string, string>.Empty);
    }

    public void OnConversionDataSuccess(string conversionData)
    {
        _sdk.LogCallback("didReceiveConversionData", conversionData);
        // Data that cannot be parsed gives null, and entries without a value are dropped, so the
        // dictionary holds text only.
        var data = _sdk.ParseCallback(conversionData)?
            .Where(entry => entry.Value is not null)
            .ToDictionary(entry => entry.Key, entry => LoggedValues.Text(entry.Value));

        // Without a media source the cached one stays as it was. When there is one, its event is
        // raised before AppAttributionData is replaced, so a handler that reads that property
        // still sees the previous data.
        if (data?.GetValueOrDefault(MediaSource) is { } mediaSource)
        {
            CachedMediaSource = mediaSource;
            Log.Info($"Received media source: {mediaSource}");
            OnMediaSourceReceived?.Invoke(mediaSource);
        }
        else
        {
            Log.Info("Couldn't received media source");
        }

        // Runs even when the media source is missing; only unparsed data leaves the stored
        // dictionary unchanged and raises no event.
        if (data is not null)
        {
            AppAttributionData = data;
            OnAppAttributionDataReceived?.Invoke(data);
        }
    }

    /// <summary>
    /// Failures are only passed to the SDK's callback log; the cached values stay and no event
    /// tells subscribers.
    /// </summary>
    public void OnConversionDataFail(string error) => _sdk.LogCallback("didReceiveConversionDataWithError", error);

    public void OnAppOpenAttribution(string attributionData)
    {
        _sdk.LogCallback("onAppOpenAttribution", attributionData);

        // No screen can be reached by a campaign's link, so its values go unused.
        _ = _sdk.ParseCallback(attributionData);
    }

    public void OnAppOpenAttributionFailure(string error) => _sdk.LogCallback("onAppOpenAttributionFailure", error);
}
