/*
 * Fills the gift popup from its route parameters and records what was shown. Present packs a
 * stair's reward and gift type into those parameters, and AfterSpawn reads them back, dresses the
 * view, plays the sound, reports the showing and stores the reward's id in the preferences. The
 * view raises OnClosePopup after its closing animation, which leads to Close; OnClose then reports
 * the collection and lets go of the view.
 */
using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Lobby.Gifts;

/// <summary>Presents the gift of a stair. It grants nothing, and remembers only which gift it showed last.</summary>
public sealed class LobbyGiftPopupPresenter(IPopupsViewsSpawner spawner, IAudioManager audio, GameEngine engine)
    : PopupPresenter<LobbyGiftPopupView>(spawner)
{
    protected override string PopupViewTemplateKey => LobbyGiftPopupView.TemplateKey;

    /// <summary>Opens the popup for a box on the staircase.</summary>
    public static void Present(INavigation navigation, StairGiftView gift) => navigation.Navigate(
        NavigationRoutes.LobbyGiftPopup,
        new() { [NavigationParams.GiftReward] = gift.Reward, [NavigationParams.GiftType] = gift.GiftType }).Forget();

    protected override void AfterSpawn()
    {
        PopupView.OnClosePopup += Close;
        // Just the first reward is shown, so the list must hold at least one entry.
        var id = GetRouteParameter<IReadOnlyList<RewardConfig>>(NavigationParams.GiftReward, [])[0].reward;
        // A missing gift type counts as a ball. The id picks the ball's colour, while a charger
        // has fixed art and text.
        switch (GetRouteParameter(NavigationParams.GiftType, GiftType.Ball))
        {
            case GiftType.Charger:
                PopupView.ShowChargerGift();
                break;
            case GiftType.Ball:
                PopupView.SetNewBallSprite(id);
                break;
        }

        audio.PlaySound(AudioParams.GiftRewardSound);
        analytics.SendEvent(AnalyticParametersNames.GiftRewardShown);
        // Stored for both gift types, and at the showing rather than at the collection.
        engine.Preferences.SetString(NavigationParams.GiftRewardKey, id);
    }

    protected override Task OnClose()
    {
        // Without a view nothing was shown, so nothing was collected.
        if (HasView)
        {
            analytics.SendEvent(AnalyticParametersNames.GiftRewardCollected);
            PopupView.OnClosePopup -= Close;
        }

        return base.OnClose();
    }
}
