/*
 * Builds the node trees for the two kinds of test ad, and leaves it to the caller to put them in a
 * scene. Clicks go to the callback that the caller passes in. Only the interstitial can close
 * itself, by destroying its own root node.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Sdks.Overlays;

namespace Fivefold.Sdks.Ads.Local;

/// <summary>What the test ads look like.</summary>
public static class TestAdViews
{
    public const string BannerName = "Banner ad";
    public const string InterstitialName = "Interstitial ad";

    internal static Node Banner(AdInfo ad, Action onClick)
    {
        // The root is itself the button, so the banner as a whole answers to a click and not just
        // a part of it.
        var banner = new Button { Name = BannerName, SortingOrder = OverlayLook.BannerOrder }.Sized(1040, 126).With(
            new Box(OverlayLook.Surface) { Anchors = Anchors.Fill, CornerRadius = 16 },
            Badge().At(-440, 0),
            new Label("Test banner", OverlayLook.Title.Sized(48)).Sized(500, 100),
            new Label(ad.CreativeIdentifier, OverlayLook.Quiet.Sized(30)).Sized(160, 100).At(420, 0));
        banner.Clicked += onClick;
        return banner.AtCanvas(540, 75);
    }

    internal static Node Interstitial(AdInfo ad, Action onClick)
    {
        // Kept in a variable before its children are added, because the close button needs the
        // root to destroy. LocalInterstitial listens for that destruction to raise Hidden.
        var screen = new Node
        {
            Name = InterstitialName,
            Anchors = Anchors.Fill,
            SortingOrder = OverlayLook.FullScreenAdOrder,
        };
        // The box covers the window and blocks the pointer, which keeps taps from the game
        // beneath. With no placement, "test-3" and its two trailing spaces are trimmed to
        // "test-3"; with "shop" the label reads "test-3  shop".
        return screen.With(
            new Box(OverlayLook.Surface) { Anchors = Anchors.Window, BlocksPointer = true },
            Badge().AtCanvas(100, 96),
            FlatButton.Close(screen.Destroy).AtCanvas(984, 96),
            new Label("Test ad", OverlayLook.Title.Sized(140)).Sized(900, 200).AtCanvas(540, 780),
            new Label($"{ad.CreativeIdentifier}  {ad.Placement}".TrimEnd(), OverlayLook.Quiet).AtCanvas(540, 910),
            new FlatButton("Test click", 420, 110, onClick).AtCanvas(540, 1080));
    }

    private static Node Badge() => new Box(OverlayLook.Accent) { CornerRadius = 12 }
        .Sized(100, 64)
        .With(new Label("Ad", OverlayLook.Title.Sized(38)).Sized(100, 64));
}
