/*
 * Plays through the journey screen: where the character stands, how it climbs after a win, when
 * gifts appear, and how the staircase reacts to dragging and fast clicks. Most tests set gifts and
 * completed levels first, because the view reads them as it opens, then open the journey directly
 * or return to it from a level. A return after a win takes the journey state from Jump to Land,
 * and a gift on the new stair opens after that. AssertStandsOn holds the shared check of the
 * resting position.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Lobby.Gifts;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Ui.Journey;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Lobby;

public sealed class StaircaseTests : LobbyTestBase
{
    /// <summary>
    /// The first stair shown moves in tens: in these rows it is the level rounded down to a ten,
    /// minus 9, but at least 1. Level 19 gives 1, level 20 gives 11 and level 105 gives 91.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Start journey ")]
    [InlineData(9, 1, "Level 10")]
    [InlineData(18, 1, "Level 19")]
    [InlineData(19, 11, "Level 20")]
    [InlineData(104, 91, "Level 105")]
    public void TheCharacterStandsOnTheStairOfTheLevelToPlay(int completed, int firstStair, string caption)
    {
        Complete(completed);

        var view = OpenJourney();

        Assert.Equal(firstStair, view.StaircaseViews[0].Order);
        AssertStandsOn(view, completed + 1);
        Assert.Equal([caption], view.StartJourneyButtonView.Texts());
        // The play image appears once a level has been completed, and the launch event is not sent
        // unless the route asks for it.
        Assert.Equal(completed > 0, view.StartJourneyButtonView.PlayImage.Active);
        Assert.Empty(Game.Analytics.Named("app launch completed"));
    }

    [Fact]
    public void EveryWinClimbsOneStairAcrossPagesAndCyclesAndEachGiftOpensOnce()
    {
        PlaceGifts((12, "skin_cyan"), (20, "charger"), (LevelCount, "skin_pink"));
        Complete(17);
        var standing = OpenJourney().CharacterView.Figure.WorldPosition;
        var giftStairs = new List<int>();

        // Twenty-four wins take the level order from 18 to 30, back to 10, and on to 21, while the
        // stair number keeps rising to 42.
        for (var won = 18; won <= 41; won++)
        {
            Journey.IncreaseLevel();
            var view = ComeBack(isWin: true);
            // Before the jump the figure must appear at the same horizontal place where it last
            // stood, even if the page of stairs has changed in between.
            Assert.Equal(standing.X, view.CharacterView.Figure.WorldPosition.X, 0.5);
            Assert.Equal(JourneyState.Jump, Journey.JourneyState);

            Game.Advance(2, frameSeconds: 0.05);
            Assert.Equal(JourneyState.Land, Journey.JourneyState);
            AssertStandsOn(view, won + 1);
            standing = view.CharacterView.Figure.WorldPosition;
            // Adds the stair's number only if a gift is open there, so the list records both which
            // gifts opened and how often.
            giftStairs.AddRange(IsOpen<LobbyGiftPopupView>() ? [won + 1] : []);

            // Losing the next level brings neither the jump nor the gift back.
            AssertStandsOn(ComeBack(isWin: false), won + 1);
        }

        // The twelfth level came round again on stair 33, without its gift.
        Assert.Equal(21, Journey.GetCurrenOrder());
        Assert.Equal([20, LevelCount], giftStairs);
        Assert.Equal(2, Game.Analytics.Named("reward pop up shown").Count);
        // One jump sound for each of the 24 wins; the returns after a loss add none.
        Assert.Equal(24, Played(AudioParams.JumpWin));
    }

    /// <summary>
    /// The character stands on stair 3, whose blue ball opens at once. Stair 2 lies behind and
    /// shows no box, so the boxes begin with the ball on stair 4. With chargerAvailable at 0 there
    /// is one charger box fewer.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { GiftType.Ball, GiftType.Charger, GiftType.Charger })]
    [InlineData(0, new[] { GiftType.Ball, GiftType.Charger })]
    public void BoxesStandOnlyOnStairsAheadAndAnUnseenGiftUnderfootOpens(int chargerAvailable, GiftType[] boxes)
    {
        PlaceGifts((2, "skin_red"), (3, "skin_blue"), (4, "skin_pink"), (5, "charger"), (6, "coins"));
        Settings.chargerAvailable = chargerAvailable;
        Complete(2);

        var view = OpenJourney();

        // The search yields the highest stair first, so it is reversed to read upwards.
        var shown = view.FindAll<StairGiftView>().Reverse().Where(box => box.Active);
        Assert.Equal(boxes, shown.Select(box => box.GiftType));
        Assert.Equal("skin_blue", Game.Engine.Preferences.GetString("GiftRewardKey"));
    }

    [Fact]
    public void LeavingInMidJumpOpensNoGift()
    {
        PlaceGifts((3, "skin_red"));
        Complete(2);
        ComeBack(isWin: true);
        // Long enough for the jump to be under way, short enough that it has not landed.
        Game.Advance(0.3);

        Game.Navigation.TryToClose(NavigationRoutes.JourneyPopup);
        Game.Advance(2);

        Assert.False(IsOpen<LobbyGiftPopupView>());
        // An interrupted jump must not leave its state behind for the next opening.
        Assert.Equal(JourneyState.Stand, Journey.JourneyState);
    }

    [Fact]
    public void AGiftThatIsStillOpeningAsTheLevelBeginsDoesNotStayUnderIt()
    {
        PlaceGifts((3, "skin_red"));
        Complete(2);
        ComeBack(isWin: true);
        // Landing is the moment from which the gift may open, so the level is opened right then to
        // catch the popup half way.
        Game.AdvanceUntil(() => Journey.JourneyState == JourneyState.Land);

        Game.Open(NavigationRoutes.GameplayScene);
        Game.Advance(1);

        Assert.False(IsOpen<LobbyGiftPopupView>());
    }

    [Fact]
    public void TheStaircaseCanOnlyBePulledDownALittleAndSpringsBack()
    {
        Complete(12);
        var stair = OpenJourney().StaircaseViews[12];
        var rest = stair.WorldPosition.Y;
        var grip = new Vector2(100, 900);

        Game.Press(grip);
        // The pulls run in order with the pointer held. Moving up 300 shifts nothing. Going from
        // -180 relative to the grip counts 120 down from the previous pointer position, not from
        // the grip, and everything further stops at 200.
        Assert.Equal([0, 120, 200, 200], new[] { -300, -180, 600, 700 }.Select(Pull));
        Game.Release(grip);
        Game.Advance(0.1);

        // Caught on its way back, it still knows where it rests.
        Game.Drag(grip, grip + new Vector2(0, 60), frames: 2);
        // The stair must settle at its first resting height, not at the height where the second
        // drag caught it.
        Game.Advance(0.2);
        Assert.Equal(rest, stair.WorldPosition.Y, 0.01);

        int Pull(int by)
        {
            Game.Hover(grip + new Vector2(0, by));
            return (int)MathF.Round(stair.WorldPosition.Y - rest);
        }
    }

    [Fact]
    public void TheFirstStartGivesConsentAndOpensTheLevelBehindTheCurtain()
    {
        Game.Log.AllowError("is not initialized");
        // Replaces the accepted consent of the base class, so this counts as a first start.
        Profile.GenericData = default;
        var view = Open<JourneyPopupView>(NavigationRoutes.JourneyPopup, new() { ["SendLoadingComplete"] = true });
        Assert.True(view.GdprPanelView.ActiveStatus);
        var launch = Game.Analytics.Named("app launch completed").Single();
        Assert.Equal(["is first launch", "loading time"], launch.Values.Keys);

        // One press does two things here: it gives consent and starts the level.
        Game.Click(new Vector2(540, 1730));
        Assert.True(Profile.GenericData.isAcceptGdpr);
        Assert.False(view.GdprPanelView.ActiveStatus || view.SettingsBtn.Active);
        Game.Advance(3);

        Assert.Equal(GameMode.None, Level.Starts.Single()["TransitionTo"]);
        Assert.True(view.IsDestroyed);
        // The level screen used here does not ask for the curtain to lift, so it still covers
        // everything after three seconds.
        Assert.Equal(1, Game.Find<LevelLoadingPopupView>()!.Coverage);
    }

    [Fact]
    public void ADoubleClickWithinOneFrameAsksForOneCurtain()
    {
        var start = OpenJourney().StartJourneyButtonView.WorldPosition;
        var requests = 0;
        Curtain.OnShow += () => requests++;

        // The queued click and the direct one fall into the same frame, before the first has had
        // time to block the button.
        Game.QueueClick(start);
        Game.Click(start);

        Assert.Equal(1, requests);
    }

    [Fact]
    public void APopupKeepsPressesWhileItsTemplateLoads()
    {
        var view = OpenJourney();

        Game.QueueClick(view.SettingsBtn.WorldPosition);
        // The first click requests the settings. This one and the press on the start button come
        // before the popup is there, and must be swallowed and not reach the journey beneath.
        Game.QueueClick(view.SettingsBtn.WorldPosition);
        Game.Click(view.StartJourneyButtonView.WorldPosition);
        Game.Advance(2);

        Assert.Equal(NavigationRoutes.SettingPopup, Game.Navigation.GetCurrentWindow());
        Assert.Empty(Level.Starts);
    }

    /// <summary>
    /// Exactly one stair may be current. Those below it must be complete and those from it upwards
    /// not, the figure must stand within one unit of its place on the stair, and the stair must lie
    /// in the band from 1000 to 1500 down the screen.
    /// </summary>
    private static void AssertStandsOn(JourneyPopupView view, int number)
    {
        var stair = Assert.Single(view.StaircaseViews, stair => stair.IsCurrentDay);
        Assert.Equal(number, stair.Order);
        Assert.All(view.StaircaseViews, other => Assert.Equal(other.Order < number, other.IsComplete));
        var offset = view.CharacterView.Figure.WorldPosition - stair.CharacterCase.WorldPosition;
        Assert.InRange(offset.Length(), 0, 1);
        Assert.InRange(stair.WorldPosition.Y, 1000, 1500);
    }
}
