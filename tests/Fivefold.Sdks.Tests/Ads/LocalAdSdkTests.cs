/*
 * Takes the local test interstitial through its life on a headless engine and checks the order of
 * the callbacks: a show before loading fails, the first one is displayed and paid, and another on
 * top of it is refused.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Sdks.Ads.Local;
using Fivefold.Testing;

namespace Fivefold.Sdks.Tests.Ads;

public sealed class LocalAdSdkTests
{
    [Fact]
    public void EveryShowEndsInHiddenOrFailed()
    {
        using var host = new HeadlessEngine();
        var ads = new LocalAdSdk(host.Engine, new LocalAdSettings { ServeTestAds = true }).Interstitial;
        var calls = new List<string>();
        ads.Displayed += _ => calls.Add("displayed");
        ads.RevenuePaid += _ => calls.Add("paid");
        ads.Hidden += ad => calls.Add($"hidden {ad.Placement}");
        ads.DisplayFailed += error => calls.Add($"{error.Code}");

        ads.Show("unit", "too early");
        ads.Load("unit");
        host.Advance(1);
        ads.Show("unit", "first");
        ads.Show("unit", "on top of it");
        // Destroying the ad's node closes it; the hidden call must then name the first placement,
        // not the refused one.
        host.Engine.Stage.Root.FindAll<Node>().Single(node => node.Name == TestAdViews.InterstitialName).Destroy();
        host.Step();

        Assert.Equal(["AdNotReady", "displayed", "paid", "AdAlreadyShowing", "hidden first"], calls);
    }
}
