/*
 * Follows the gift popup from opening to collection, and through a reward it cannot show. Each
 * test opens it with a reward id and a gift type, then presses at chosen moments and reads the
 * view, the analytics events and the sounds. Timing matters: the popup is still playing its
 * opening animation when the helper returns it.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Gifts;
using Fivefold.Game.Ui.Art;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Lobby;

public sealed class GiftPopupTests : LobbyTestBase
{
    private static readonly Vector2 Anywhere = new(100, 100);

    [Fact]
    public void AFirstPressSkipsTheOpeningAndTheNextCloses()
    {
        var view = OpenGift("skin_red", GiftType.Ball);
        Assert.False(view.IsCurrentAnimStateIdle);

        // The first press lands during the opening and only jumps to the idle state, with the
        // reward in view. Only a press made in that state closes the popup.
        Game.Click(Anywhere);
        Game.Advance(0.4);
        Assert.True(view.IsCurrentAnimStateIdle);
        Assert.Contains(view.FindAll<Image>(), image => image.Sprite == BallArt.Whole(BallColor.Red));
        Game.Click(Anywhere);
        Game.Advance(0.4);

        Assert.True(view.IsDestroyed);
        // Skipping the animation must neither drop nor repeat an event or the sound.
        Assert.Equal(["reward pop up shown", "reward collected"], Game.Analytics.Names);
        Assert.Equal(1, Played(AudioParams.GiftRewardSound));
    }

    [Fact]
    public void CollectingEarlyClosesOnceWhateverIsPressedAfterIt()
    {
        var view = OpenGift("charger", GiftType.Charger);
        Assert.Contains("Meet new booster!", view.Texts());

        Game.Click(view.Button("Collect"));
        // This click and the next arrive after collection has begun, so they must not count the
        // reward again.
        Game.Click(view.Button("Collect"));
        Game.Click(Anywhere);
        Game.Advance(0.4);

        Assert.True(view.IsDestroyed);
        Assert.Single(Game.Analytics.Named("reward collected"));
    }

    [Fact]
    public void AnUnknownBallIsReportedAndLeavesNothingInTheWay()
    {
        Game.Log.ExpectError("Ball with type Plaid cannot be found!");

        // The id's ending picks the ball, and no ball matches "plaid". The popup then has to go by
        // itself, leaving no stored gift key and no event that claims a reward was shown.
        OpenGift("skin_plaid", GiftType.Ball);

        Assert.False(IsOpen<LobbyGiftPopupView>() || Game.Engine.Preferences.HasKey("GiftRewardKey"));
        Assert.Empty(Game.Analytics.Names);
    }

    /// <summary>
    /// The parameters carry an array with one reward. Open returns null if the popup has already
    /// closed itself, as with an unknown ball, so such a caller must not use the result.
    /// </summary>
    private LobbyGiftPopupView OpenGift(string id, GiftType type) => Open<LobbyGiftPopupView>(
        NavigationRoutes.LobbyGiftPopup,
        new() { ["GiftReward"] = new[] { new RewardConfig { reward = id } }, ["GiftType"] = type });
}
