/*
 * Tests what reaches the attribution service and what comes back from it. Outgoing events pass a
 * tester filter and are read from the recorded telemetry. Incoming conversion data arrives at a
 * host object as JSON, and AppsFlyerWrapper caches it and raises events for its subscribers.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Analytics.Attribution;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

public sealed class AttributionTests : ServicesTestBase
{
    /// <summary>
    /// An event is dropped when the user's status is both known and that of a tester; either flag
    /// alone lets it through.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void OnlyAKnownTestersEventsAreDropped(bool isKnown, bool isTester, bool isSent)
    {
        Launch();
        var events = Get<IAppsFlyerAnalytics>();
        events.SetUserInitStatus(isKnown);
        events.SetUserTestStatus(isTester);

        events.SendEvent("level_completed");
        events.PurchaseStatusEvent(new StoreProduct(1.99m, "EUR", "gems"), AppsFlyerPurchaseStatus.Completed, "pack");
        Get<AppsFlyerWrapper>().Initialize();

        string[] sent =
        [
            "level_completed",
            "af_purchase(af_revenue: text 1.99, af_price: text 1.99, af_currency: text EUR, af_quantity: text 1, "
            + "af_content_type: text pack, af_content_id: text gems)",
        ];
        // The login comes from Initialize, not from an event, so it is expected in the dropped row
        // too. It stands last because Initialize is called last, and launch lines are left out of
        // the comparison.
        Assert.Equal(
            [.. isSent ? sent : [], "af_login()"],
            Game.Telemetry(TelemetryServices.Attribution).Where(line => !line.StartsWith("launch")));
        Assert.Equal(isSent, Game.Log.Messages.Contains("AppsFlyerEventSent: level_completed"));
    }

    [Theory]
    [InlineData("AppsFlyer:Campaign", "", "organic")]
    [InlineData("AppsFlyer:MediaSource", "posters", "posters")]
    [InlineData("AppsFlyer:GetConversionData", "false", null)]
    public void TheMediaSourceComesFromTheSettings(string setting, string value, string? mediaSource)
    {
        // Set before the launch, so that the services start with it.
        Options.Settings[setting] = value;
        Launch();
        var wrapper = Get<AppsFlyerWrapper>();
        string? heard = null;
        wrapper.OnMediaSourceReceived += source => heard = source;

        wrapper.Initialize();
        // Initialize itself delivers no data. It arrives once a scene is open and a step has run,
        // which leaves time to subscribe.
        Assert.True(wrapper is { IsInitialized: true, CachedMediaSource: null, CachedConversionData.Count: 0 });
        Game.Open(NavigationRoutes.EmptyScene);
        Game.Step();

        // With conversion data switched off nothing is heard, so both values stay null.
        Assert.Equal((mediaSource, mediaSource), (heard, Get<AppsFlyerWrapper>().CachedMediaSource));
        Assert.Equal(mediaSource, wrapper.CachedConversionData.GetValueOrDefault("media_source"));
        Assert.DoesNotContain("campaign", wrapper.CachedConversionData.Keys);
    }

    [Fact]
    public void LaterDataWithoutAMediaSourceKeepsTheKnownOneAndASecondHostGivesWay()
    {
        Launch();
        var host = Get<AppsFlyerCustomObjectScript>();
        var announced = 0;
        Get<AppsFlyerWrapper>().OnAttributionDataReceived += _ => announced++;

        host.OnConversionDataSuccess("""{"media_source":"posters"}""");
        // This map replaces the cached data: the number becomes the text "2", the null campaign is
        // dropped and media_source is gone. CachedMediaSource still keeps "posters".
        host.OnConversionDataSuccess("""{"clicks":2,"campaign":null}""");
        // Text that is not a map changes nothing and is not announced, hence two announcements for
        // three calls.
        host.OnConversionDataSuccess("not a map");

        // A further host destroys itself on creation, and the wrapper fetched afterwards still has
        // the first one's data.
        var second = (Node)Game.Container.Services.Instantiate(typeof(AppsFlyerCustomObjectScript));
        Assert.True(second.IsDestroyed);
        var wrapper = Get<AppsFlyerWrapper>();
        Assert.Equal(("posters", 2), (wrapper.CachedMediaSource, announced));
        Assert.Equal([KeyValuePair.Create("clicks", "2")], wrapper.CachedConversionData);
    }

    [Fact]
    public void WithoutAHostTheDataIsEmptyAndTheEventsAreSilent()
    {
        // With no host in the slot, subscribing, initializing and unsubscribing must all pass
        // without an exception. The handlers fail the test if they are called.
        var wrapper = new AppsFlyerWrapper(new AppsFlyerHostSlot());

        wrapper.OnMediaSourceReceived += Assert.Fail;
        wrapper.OnAttributionDataReceived += _ => Assert.Fail();
        wrapper.Initialize();
        wrapper.OnMediaSourceReceived -= Assert.Fail;

        Assert.True(wrapper is { IsInitialized: false, IsMediaSourceExists: false, CachedConversionData.Count: 0 });
    }
}
