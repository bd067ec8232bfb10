/*
 * Places the character on a numbered stair and, after a win, runs its jump to the next one.
 * Initialize sets the position and waits for the curtain's close event, which starts the view's
 * win animation; the view calls Land when the jump is complete. The journey state goes to Jump and
 * then Land on the way, for whoever listens to the model. Dispose ends the wait and cancels an
 * animation still under way.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Gifts;
using Fivefold.Game.Ui.Journey;

namespace Fivefold.Game.Lobby.Journey;

/// <summary>Stands the character on its stair, and after a win lets it jump once the curtain has lifted.</summary>
public sealed class JourneyPlayerPresenter(
    IAudioManager audio, INavigation navigation, IJourneyModel journey, ILoadingPopupService curtain) : IDisposable
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private JourneyPopupView? _journeyPopupView;
    private bool _isAfterWin;

    /// <summary>The stairs must have their numbers by now.</summary>
    public void Initialize(JourneyPopupView journeyPopupView, bool isAfterWin)
    {
        (_journeyPopupView, _isAfterWin) = (journeyPopupView, isAfterWin);
        // With 12 journeys completed, the character starts on stair 12 after a win, still to jump,
        // and otherwise on stair 13.
        var target = journey.JourneyProgress.numberOfCompletedJourneys + (isAfterWin ? 0 : 1);
        // If no stair carries the number, the character keeps the position it has.
        if (journeyPopupView.StaircaseViews.FirstOrDefault(stair => stair.Order == target) is { } place)
        {
            journeyPopupView.CharacterView.SetCharacterPosition(place.CharacterCase);
        }

        curtain.OnClose += JumpAfterWin;
    }

    public void Dispose()
    {
        // The source stays cancelled for good, so each opening of the screen needs a new
        // presenter.
        _cancellationTokenSource.Cancel();
        curtain.OnClose -= JumpAfterWin;
    }

    private void JumpAfterWin()
    {
        if (_isAfterWin)
        {
            audio.PlaySound(AudioParams.JumpWin);
            journey.JourneyState = JourneyState.Jump;
            _journeyPopupView?.WinAsync(Land, _cancellationTokenSource.Token).Forget();
        }
    }

    private void Land(StaircaseView stair)
    {
        // The jump itself gets no token, so it can still finish after Dispose; without this check
        // it would change the state and open a gift for a closed screen.
        if (_cancellationTokenSource.IsCancellationRequested)
        {
            return;
        }

        journey.JourneyState = JourneyState.Land;
        if (stair is { IsHasGift: true, GetGift: { } gift })
        {
            // The popup is presented from the gift first, and only then is the gift removed from
            // its stair.
            LobbyGiftPopupPresenter.Present(navigation, gift);
            gift.Destroy();
        }
    }
}
