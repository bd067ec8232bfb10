/*
 * Starts the winning or losing jump of a view, plays a sound when the jump begins, and owns the
 * token that can stop it. Initialization comes first and Dispose ends it; Dispose without an
 * Initialization does nothing.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Gameplay.Results.Ladder;

/// <summary>Plays the character's jump on the result screen, with its sound.</summary>
public sealed class JourneyResultGemModePresenter(IAudioManager audio)
{
    private JourneyView? _view;
    private CancellationTokenSource? _cancellation;
    private bool _isWin;

    public void Initialization(JourneyView view, bool isWin)
    {
        (_view, _isWin) = (view, isWin);
        // The view raises this event before its jump first waits, so a later subscription would
        // miss it.
        view.OnStartJumpJourney += PlayJumpSound;
        _cancellation = new CancellationTokenSource();
        var token = _cancellation.Token;
        (isWin ? view.WinJumpAsync(token) : view.LosingJumpAsync(GameMode.None, token)).Forget();
    }

    public void Dispose()
    {
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
        _view?.OnStartJumpJourney -= PlayJumpSound;
    }

    private void PlayJumpSound() => audio.PlaySound(_isWin ? AudioParams.JumpWin : AudioParams.JumpFail);
}
