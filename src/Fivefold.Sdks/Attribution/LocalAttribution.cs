/*
 * Writes launches, user ids, events and ad revenue to telemetry under one service name, and
 * composes conversion data from the settings. Initialize stores the listener; Start records the
 * launch and hands the data to that listener on a later frame. Reading InstallationId may create
 * and save the id, which also marks a first launch. Ad revenue has a separate Start, without which
 * it is dropped.
 */
using System.Text.Json;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Sdks.Attribution;

/// <summary>Attribution that stays on this machine and takes the install's origin from the settings.</summary>
public sealed class LocalAttribution(TelemetryFolder telemetry, FrameLoop frames, LocalAttributionSettings settings)
    : IAttributionSdk, IAdRevenueAddOn
{
    private const string Service = TelemetryServices.Attribution;

    private IConversionDataListener? _listener;
    private bool _isDebug;
    /// <summary>
    /// Set only by Install and kept for this object's lifetime. A later run that finds the saved id
    /// reports false.
    /// </summary>
    private bool _isFirstLaunch;
    private bool _isAddOnStarted;

    /// <summary>
    /// The first read loads the saved id or creates one; later reads use the cached value.
    /// </summary>
    public string InstallationId => field ??= telemetry.Load<Installation>(Service)?.Id ?? Install();

    public void SetIsDebug(bool isDebug) => _isDebug = isDebug;

    /// <summary>
    /// Only the listener is used, and a second call replaces it.
    /// </summary>
    public void Initialize(string devKey, string appId, IConversionDataListener? listener) => _listener = listener;

    public void Start()
    {
        // Reading the id here also settles the first-launch flag before the conversion data is
        // built.
        telemetry.Write(Service, "launch", ("installation id", InstallationId));
        DeliverConversionData().Forget();
    }

    public void SetCustomerUserId(string userId) => telemetry.Write(Service, "identify", ("user id", userId));

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) =>
        telemetry.Write(Service, name, values);

    public void LogCallback(string label, string text)
    {
        if (_isDebug)
        {
            Log.Info($"[Attribution] {label}: {text}");
        }
    }

    /// <summary>
    /// Non-null values come back as JsonElement, not as plain strings or numbers. Malformed JSON,
    /// or JSON that is not an object, gives null.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? ParseCallback(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, object?>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Explicit because both interfaces declare Start; a call through the class type reaches the
    /// attribution one instead.
    /// </summary>
    void IAdRevenueAddOn.Start() => _isAddOnStarted = true;

    public void LogAdRevenue(
        string network,
        MediationPlatform mediation,
        double revenue,
        string currency,
        IReadOnlyDictionary<string, string> extraValues)
    {
        // Early revenue is discarded with a warning, not queued.
        if (!_isAddOnStarted)
        {
            Log.Warning("[Attribution] Ad revenue was reported before the add-on had started.");
            return;
        }

        telemetry.Write(
            Service,
            "ad revenue",
            [
                ("network", network), ("mediation", mediation), ("revenue", revenue), ("currency", currency),
                .. extraValues.Select(extra => (extra.Key, (object?)extra.Value)),
            ]);
    }

    /// <summary>
    /// Turns an empty setting into null, so that ?? can supply a default and the JSON carries null.
    /// </summary>
    private static string? WhenSet(string setting) => setting.Length > 0 ? setting : null;

    private string Install()
    {
        var installation = new Installation(Guid.NewGuid().ToString());
        telemetry.Save(Service, installation);
        _isFirstLaunch = true;
        return installation.Id;
    }

    private async Task DeliverConversionData()
    {
        // The listener and settings are read after this wait, so a listener set meanwhile still
        // receives the data.
        await frames.NextFrame();
        // An empty source gives "organic" and status "Organic"; "partner" would give
        // "Non-organic".
        var mediaSource = WhenSet(settings.MediaSource) ?? "organic";
        _listener?.OnConversionDataSuccess(JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["af_status"] = mediaSource == "organic" ? "Organic" : "Non-organic",
            ["media_source"] = mediaSource,
            ["campaign"] = WhenSet(settings.Campaign),
            ["http_referrer"] = WhenSet(settings.Referrer),
            ["is_first_launch"] = _isFirstLaunch,
        }));
    }

    private sealed record Installation(string Id);
}
