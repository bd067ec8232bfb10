/*
 * Turns the attribution service's key-value data into one AttributionInfo and sends it to the
 * backend. Run uploads cached data at once, or else subscribes and lets the first event start the
 * upload. Neither path holds up the launch, because the upload is not awaited.
 */
using System.Text.Json;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Sdks.Attribution;
using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Tells the backend where the install came from, now or as soon as the attribution service knows.</summary>
public sealed class UpdateAttributionInfoCommand(
    INorvaneUserProperties userProperties, AppsFlyerWrapper appsFlyer, IAttributionSdk sdk) : InstantCommand
{
    private const string CampaignKey = "campaign";
    private const string HttpReferrerKey = "http_referrer";
    private const string MediaSourceKey = "media_source";

    protected override void Run()
    {
        // An empty dictionary counts as no data, just as null does.
        if (appsFlyer.CachedConversionData is { Count: > 0 } conversionData)
        {
            Upload(conversionData).Forget();
        }
        else
        {
            appsFlyer.OnAttributionDataReceived += OnAttributionDataReceived;
        }
    }

    private void OnAttributionDataReceived(IReadOnlyDictionary<string, string> conversionData)
    {
        // Unsubscribes first, so that a repeated event does not upload again.
        appsFlyer.OnAttributionDataReceived -= OnAttributionDataReceived;
        Upload(conversionData).Forget();
    }

    private async Task Upload(IReadOnlyDictionary<string, string> conversionData)
    {
        NorvaneLogger.Log($"App attribution data received: {JsonSerializer.Serialize(conversionData)}");
        var info = new AttributionInfo();
        Copy(CampaignKey, value => info.Campaign = value);
        Copy(HttpReferrerKey, value => info.ReferrerSource = value);
        Copy(MediaSourceKey, value => info.Partner = value);
        // The id and the platform name are set together or not at all.
        if (sdk.InstallationId is { Length: > 0 } installationId)
        {
            info.Uid = installationId;
            info.Platform = "AppsFlyer";
        }

        // Takes no cancellation, as the upload may outlast the command that began it.
        await userProperties.UpdateInstallationAttributionInfoAsync(info, CancellationToken.None);
        NorvaneLogger.Log($"Attribution info send: {info}");

        void Copy(string key, Action<string> set)
        {
            // Missing and empty values leave the field untouched: with campaign "spring" and an
            // empty media_source, Campaign is set and Partner is not.
            if (conversionData.GetValueOrDefault(key) is { Length: > 0 } value)
            {
                set(value);
            }
        }
    }
}
