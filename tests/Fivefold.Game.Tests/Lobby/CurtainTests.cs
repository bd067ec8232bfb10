/*
 * Checks the loading curtain that covers the screen while a route opens: when its action runs,
 * what lifts it, and whether presses get through again afterwards. Tests start it through the
 * loading service or the black-screen window, then move game time by hand to a chosen point of its
 * descent or lift. xUnit creates a new instance for each test, so the close counter starts at zero
 * and counts that test's closes alone.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Ui.Journey;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Game.Tests.Lobby;

public sealed class CurtainTests : LobbyTestBase
{
    private int _closes;

    public CurtainTests() => Curtain.OnClose += () => _closes++;

    private LevelLoadingPopupView? View => Game.Find<LevelLoadingPopupView>();

    private ILoadingPopupBlackScreenWindow Black => Game.Resolve<ILoadingPopupBlackScreenWindow>();

    [Fact]
    public void TheActionRunsBehindTheCurtainBeforeTheRouteAndTwoRequestsCloseOnce()
    {
        // The second request comes while the first is still running and is refused with this
        // error. Its action would add (0, 0) to the list, so the single (1, 0) below shows that it
        // did not run.
        Game.Log.ExpectError("already was opened");
        var seen = new List<(float, int)>();

        Curtain.StartDownloadSceneAndWait(
            NavigationRoutes.GameplayScene,
            new() { ["Win"] = true },
            () => seen.Add((View!.Coverage, Level.Starts.Count)));
        Curtain.StartDownloadSceneAndWait(() => seen.Add(default));
        Game.AdvanceUntil(() => _closes > 0);

        // Coverage 1 with 0 level starts means the action ran when the screen was fully covered
        // and the route not yet opened.
        Assert.Equal([(1f, 0)], seen);
        Assert.Equal(true, Level.Starts.Single()["Win"]);
        Assert.Equal(1, _closes);
        Assert.Null(View);
    }

    [Fact]
    public void AKeptCurtainBlocksPressesUntilItsOwnCloseRequest()
    {
        Curtain.StartDownloadSceneWithPopup(NavigationRoutes.JourneyPopup, null, null);
        var start = Game.WaitFor<JourneyPopupView>().StartJourneyButtonView;
        // A close request for some other route must not lift a curtain that was asked to stay.
        Game.Resolve<IWindowEventManager>().Close(NavigationRoutes.SettingPopup);
        Game.Advance(2);
        Assert.False(Game.CanReach(start));

        // Closing through the black window comes first and the service's own request follows.
        // Presses are still blocked after 0.45 s and free after 0.65 s, so the block lasts while
        // the curtain lifts. This way out does not raise OnClose.
        Black.CloseScenePopup();
        Curtain.CloseDownloadScenePopup();
        Game.Advance(0.45);
        Assert.False(Game.CanReach(start));
        Game.Advance(0.2);

        Assert.True(Game.CanReach(start));
        Assert.Equal(0, _closes);
    }

    [Fact]
    public void ACurtainWaitsForAnyRouteWithTheAwaitedPath()
    {
        // This route is built as a scene but shares the popup's path, so opening the popup lifts
        // the curtain only if routes are matched by path. The journey popup alone leaves it down
        // for three seconds.
        var awaited = Route.Scene(NavigationRoutes.LanguagePopup.Path);
        Curtain.StartDownloadSceneAndWait(NavigationRoutes.JourneyPopup, awaited, null, null);
        Game.Advance(3);
        Assert.NotNull(View);

        Game.Open(NavigationRoutes.LanguagePopup);
        Game.Advance(1);

        Assert.Equal(1, _closes);
    }

    [Fact]
    public void TheBlackCurtainLiftsAtARequestForAnyRoute()
    {
        Black.OpenScenePopup(NavigationRoutes.JourneyPopup, null, null, isKeepOpenPopup: true);
        Game.Advance(2);
        Assert.Equal(SKColors.Black, Game.Screen.ColorAt(540, 1730));

        // The same unrelated request that a kept curtain of the loading service ignores does lift
        // the black one, even with isKeepOpenPopup set.
        Game.Resolve<IWindowEventManager>().Close(NavigationRoutes.SettingPopup);
        Game.Advance(1);

        Assert.Null(View);
    }

    [Fact]
    public void NeitherAFailingActionNorAForcedCloseLeavesTheGameDeaf()
    {
        Game.Log.ExpectError("broken action");
        Curtain.StartDownloadSceneAndWait(
            NavigationRoutes.JourneyPopup, null, () => throw new InvalidOperationException("broken action"));
        // The curtain must complete its normal close although the action threw.
        Game.AdvanceUntil(() => _closes == 1);

        Curtain.StartDownloadSceneAndWait(null);
        Game.Advance(0.2);
        // At 0.2 s the curtain is closed from outside, before its own sequence has ended. The
        // start button can only be reached if the block on input was released on this path too.
        Game.Navigation.TryToClose(NavigationRoutes.LevelLoadingPopup);
        Game.Advance(0.2);

        Assert.True(Game.CanReach(Game.Find<StartJourneyButtonView>()!));
    }

    [Fact]
    public void QuittingOnTheWayDownOpensNothing()
    {
        Curtain.StartDownloadSceneAndWait(NavigationRoutes.GameplayScene, null, null);
        // The quit has to fall while the curtain is still coming down, before the level route
        // opens; a longer step would miss that moment.
        Game.Advance(0.2);

        Game.Engine.Lifecycle.Quit();
        Game.Advance(2);

        Assert.Empty(Level.Starts);
        Assert.Equal(0, _closes);
    }

    [Theory]
    [InlineData(1600, 700, 96, 1.3f)]
    [InlineData(400, 1000, 440, 1f)]
    public void TheCurtainCoversEveryPixelOfAWindowOfAnyShape(int width, int height, float dpi, float scale)
    {
        Game.Screen.Resize(width, height);
        Game.Engine.Device.Dpi = dpi;
        // Lime fills the whole window beneath the curtain, so a single lime pixel in the capture
        // reveals a gap at an edge.
        Game.Show(new Box(SKColors.Lime) { Anchors = Anchors.Window });

        Curtain.StartDownloadSceneWithPopup(NavigationRoutes.GameplayScene, null, null);
        Game.Advance(1);

        Assert.Equal(scale, View!.Scale.X);
        Assert.DoesNotContain(SKColors.Lime, Game.Screen.Capture().Pixels);
    }
}
