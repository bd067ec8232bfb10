/*
 * Checks what the reporting services send, remember and log, with product analytics read from the
 * telemetry lines. Several tests launch twice on one data folder to see which state survives a
 * restart. UseEveryService drives the services in a fixed order, and the last two tests judge the
 * resulting log: one with an unwritable telemetry folder, one searching for configured keys.
 * Services must be resolved again after each launch, since they belong to the container of that
 * launch.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Push;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Services;

public sealed class ReportingTests : ServicesTestBase
{
    public ReportingTests() => Options = Options with { RecordsAnalytics = false };

    [Fact]
    public void TestersReportToTheDevelopmentProject()
    {
        var player = Start(isTester: false, "production", "development");
        var tester = Start(isTester: true, "production", "development");
        // A player takes the first key and a tester the second. With the keys swapped, the player
        // gets "development" just as the tester did, so equal sessions prove that only the tester
        // flag picks the key.
        var swapped = Start(isTester: false, "development", "production");

        Assert.NotEqual(player.Session, tester.Session);
        Assert.Equal(swapped.Session, tester.Session);
        Assert.Equal(("False", "True"), (player.IsTestUser, tester.IsTestUser));

        (string Session, string IsTestUser) Start(bool isTester, string productionKey, string developmentKey)
        {
            Launch();
            // The debug status has to be known before the next call, which chooses between the two
            // keys.
            Get<IAnalytics>().SetDebugStatus(isTester);
            Get<IAnalytics>().InitAmplitude(productionKey, developmentKey);
            // The last line is the one this start has just written, whatever came before it.
            var session = Game.Telemetry(TelemetryServices.ProductAnalytics)[^1];
            var properties = Get<TelemetryFolder>().Load<Dictionary<string, object>>("user-properties")!;
            return (session, $"{properties["is test user"]}");
        }
    }

    [Fact]
    public void AnAbsentMapAndAnEmptyMapAreSentDifferently()
    {
        Launch();

        // No map gives the bare name, an empty map adds "()", and the overload with one key and
        // value gives a map with a single entry.
        Get<IAnalytics>().SendEvent("open lobby");
        Get<IAnalytics>().SendEvent("level continued", new Dictionary<string, object>());
        Get<IAnalytics>().SendEvent("charger deactivated", "was moved", true);

        Assert.Equal(
            ["open lobby", "level continued()", "charger deactivated(was moved: bool true)"],
            Game.Telemetry(TelemetryServices.ProductAnalytics));
    }

    [Fact]
    public void PushRemembersTheDeviceAndKeepsNotificationsOffTheScreen()
    {
        Launch();
        var (push, sdk) = (Get<INotificationManager>(), (LocalPush)Get<IPushSdk>());
        // Delivered before initialization, so it waits in the tray. The tray is expected to be
        // empty later, which means that initializing clears it and that the second notification
        // never gets there.
        sdk.Deliver(new PushNotification("Waiting in the tray", ""));

        push.InitializeNotifications("app");
        sdk.Deliver(new PushNotification("Arrives during play", ""));
        push.ShowPrompt();
        Game.Await(Task.WhenAll(push.SetUserId("player"), push.SendTag("level", "3")));

        Assert.Empty(sdk.Tray);
        Assert.Equal("true", sdk.Triggers["prompt_ios"]);
        // The restart keeps the data folder but builds new services, so the SDK is resolved again.
        // Permission, user id and tag must come from what was stored.
        Launch();
        sdk = (LocalPush)Get<IPushSdk>();
        Assert.Equal(NotificationPermission.Denied, Get<INotificationManager>().PermissionStatus);
        Assert.Equal(("player", "3"), (sdk.ExternalUserId, sdk.Tags["level"]));
    }

    [Fact]
    public void ATelemetryFolderThatCannotBeWrittenCostsOneLogLine()
    {
        // A plain file takes the path of the telemetry folder, so the folder can't be created
        // there.
        Options = Options with
        {
            BeforeStart = game => File.WriteAllText(Path.Combine(game.Engine.DataFolder, "telemetry"), "in the way"),
        };

        UseEveryService();

        // Many services write telemetry in this run, yet the failure may be logged only once. The
        // attribution wrapper must still know its media source.
        Assert.Single(Game.Log.Messages, message => message.StartsWith("[Telemetry]"));
        Assert.Equal("organic", Get<AppsFlyerWrapper>().CachedMediaSource);
    }

    [Fact]
    public void NoKeyReachesTheLog()
    {
        Options.Settings["AppsFlyer:DevKey"] = "the-developer-key";
        // The later source wins, so test settings override the shipped ones and the search uses
        // the overridden values.
        var shipped = new ConfigurationBuilder()
            .AddJsonFile("appsettings.json")
            .AddInMemoryCollection(Options.Settings)
            .Build();
        string[] keys =
        [
            "SystemConstants:AnalyticsProductionKey", "SystemConstants:AnalyticsDevelopmentKey", "AppsFlyer:DevKey",
            "Ads:SdkKey", "Ads:BannerAdUnitId", "Ads:InterstitialAdUnitId", "Push:OneAppId", "DebugPanel:Switch",
        ];

        // The switch travels in the launch link, so a log line that printed the whole link would
        // fail the test.
        UseEveryService($"{DebugLink}?debug_panel={shipped["DebugPanel:Switch"]}");

        var log = string.Join('\n', Game.Log.Messages);
        // Proves that the services really ran and logged; with an empty log the search for keys
        // would pass without meaning.
        Assert.Contains("AppsFlyerEventSent: ad_impression", log);
        Assert.All(keys, key => Assert.DoesNotContain(shipped[key]!, log));
    }

    /// <summary>
    /// The order matters: the setting precedes the launch, and ads are requested only after
    /// StartAds. The test click comes while the ad is open, before Close. Flush is last so that
    /// pending telemetry is written before the caller looks.
    /// </summary>
    private void UseEveryService(string link = "")
    {
        Options.Settings["Ads:ServeTestAds"] = "true";
        Launch(link);
        Get<AppsFlyerWrapper>().Initialize();
        var keys = Get<SystemConstants>();
        Get<IAnalytics>().InitAmplitude(keys.AnalyticsProductionKey, keys.AnalyticsDevelopmentKey);
        Get<INotificationManager>().InitializeNotifications(Get<PushSettings>().OneAppId);
        Get<INotificationManager>().ShowPrompt();
        Get<ICrashlyticsManager>().SendException(new IOException("survived"));
        StartAds();
        Get<IAdBannerController>().ShowBanner();
        Get<IAdInterstitialController>().ShowInterstitial();
        Click("Test click");
        Click("Close");
        Get<TelemetryFolder>().Flush();
    }
}
