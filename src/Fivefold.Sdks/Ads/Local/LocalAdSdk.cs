/*
 * Stands in for the mediation service by joining a test banner and a test interstitial, which
 * share one engine and one settings object. The setters only write readable text into _facts, and
 * nothing but ShowMediationDebugger reads it back. Loading does not wait for InitializeSdk, which
 * merely notes the start and raises Initialized.
 */
using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Sdks.Overlays;

namespace Fivefold.Sdks.Ads.Local;

/// <summary>An ad network inside the game: no fill, or plain test ads with every callback of real ones.</summary>
public sealed class LocalAdSdk(GameEngine engine, LocalAdSettings settings) : IAdSdk
{
    // The network acts on none of these; the mediation debugger lists them.
    private readonly OrderedDictionary<string, string> _facts = new()
    {
        ["Test ads"] = YesNo(settings.ServeTestAds),
        ["Started"] = YesNo(false),
    };

    public event Action? Initialized;

    public IBannerAds Banner { get; } = new LocalBanner(engine, settings);

    public IInterstitialAds Interstitial { get; } = new LocalInterstitial(engine, settings);

    /// <summary>
    /// Only whether a key was given is kept, so the debugger sheet cannot display the key itself.
    /// </summary>
    public void SetSdkKey(string sdkKey) => _facts["Has a key"] = YesNo(sdkKey.Length > 0);

    public void SetUserId(string userId) => _facts["User"] = userId;

    /// <summary>
    /// Posted, so that a caller may subscribe to Initialized right after this call and still be
    /// told.
    /// </summary>
    public void InitializeSdk() => engine.Frames.Post(() =>
    {
        _facts["Started"] = YesNo(true);
        Initialized?.Invoke();
    });

    public void SetCreativeDebuggerEnabled(bool enabled) => _facts["Creative debugger"] = YesNo(enabled);

    public void SetHasUserConsent(bool hasUserConsent) => _facts["Consent"] = YesNo(hasUserConsent);

    public void SetDoNotSell(bool doNotSell) => _facts["Do not sell"] = YesNo(doNotSell);

    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => _facts["Age restricted"] = YesNo(isAgeRestricted);

    public void SetMuted(bool muted) => _facts["Muted"] = YesNo(muted);

    public void ShowMediationDebugger()
    {
        var sheet = engine.Scenes.Keep(new Sheet("Mediation debugger", OverlayLook.FullScreenAdOrder));
        // Rows come in the order in which facts were first set; setting one again keeps its place.
        // The sheet copies the values, so later changes need a new sheet.
        foreach (var (name, value) in _facts)
        {
            sheet.AddRow(new Node().Sized(Sheet.RowWidth, 64).With(
                OverlayLook.LeftAligned(name, OverlayLook.Quiet, 340, 64).At(-290, 0),
                OverlayLook.LeftAligned(value, OverlayLook.Text, 560, 64).At(180, 0)));
        }
    }

    private static string YesNo(bool value) => value ? "yes" : "no";
}
