/*
 * Adds buttons to the debug panel that call the banner, interstitial and mediation functions
 * directly, and one that throws on purpose.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>Drives the ads by hand, and tries out crash reporting.</summary>
public sealed class AdvertisementCheat(
    IDebugPanel panel, IAdBannerController banner, IAdInterstitialController interstitials, IAdvertisement ads)
    : IDebugCheat
{
    public string CategoryID => "Advertisement";

    public void Initialize()
    {
        panel.AddButton("Hide Banner", banner.HideBanner, CategoryID);
        panel.AddButton("Show Banner", banner.ShowBanner, CategoryID);
        panel.AddButton("Show Interstitial", interstitials.ShowInterstitial, CategoryID);
        panel.AddButton("Show Mediation Debugger", ads.ShowMediationDebugger, CategoryID);
        panel.AddButton("Test firebase crashlytics", Crash, CategoryID);
    }

    /// <summary>
    /// Not caught here, so that the exception leaves the button's handler like a real error would.
    /// Its message marks it as a test in the reports.
    /// </summary>
    private static void Crash() => throw new InvalidOperationException("Test crash from debug panel");
}
