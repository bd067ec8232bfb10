/*
 * Gets a headless game from whatever it shows into a level by looping over one step: click what is
 * in the way, or else the start button, then let a long frame pass. The same loop serves the way
 * back to the staircase, each time with another condition for having arrived. Once in a level,
 * control passes to the bot that plays the board, and a lost level sends it round again.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Charger;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Lobby.Gifts;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Sdks.Ads.Local;
using Fivefold.Testing.Boards;

namespace Fivefold.Testing.Bots;

/// <summary>Clicks its way from any screen into a level, which a <see cref="Bot"/> then plays.</summary>
public sealed class JourneyBot(HeadlessGame game, int seed = 1)
{
    private const double LongFrame = 0.1;
    private const double MostSecondsOnTheWay = 60;
    private const double CurtainAndJumpSeconds = 5;
    private const int MostAttempts = 30;

    private readonly Bot _bot = new(game, seed);
    private readonly BoardPlayer _board = BoardPlayer.Of(game);

    public JourneyProgress Progress => game.Resolve<IUserProfile>().JourneyProgress;

    /// <summary>Plays the level that is due, or the one on screen, until it is won.</summary>
    public void WinLevel()
    {
        // The attempt counts the losses before this one, so the first loss is checked as 0 and the
        // exception comes with the loss checked as 30.
        for (var attempt = 0; !PlayLevel().IsWon; attempt++)
        {
            if (attempt == MostAttempts)
            {
                throw new TimeoutException($"Level {Progress.order} is lost every time.");
            }
        }
    }

    public LevelOutcome PlayLevel()
    {
        GoOnUntil(IsInALevel, "a level");
        return _bot.PlayLevel();
    }

    /// <summary>After a win that leads to the staircase: lets the character jump, and collects its gift.</summary>
    public void ReturnToJourney()
    {
        GoOnUntil(() => game.Find<JourneyPopupView>() is not null, "the journey screen");
        // Fifty frames of 0.1 seconds without a click. The staircase may already be the current
        // window before the gift opens, and the next wait would then end at once and leave the
        // gift uncollected.
        game.Advance(CurtainAndJumpSeconds, LongFrame);
        GoOnUntil(() => game.Navigation.GetCurrentWindow() == NavigationRoutes.JourneyPopup, "the staircase");
    }

    /// <summary>
    /// An active state alone is not enough: the loading popup may still be there, or something may
    /// cover the board.
    /// </summary>
    private bool IsInALevel() => _board.State == GameState.GameActive
        && game.Find<BallsGameplayView>() is not null
        && game.Find<LevelLoadingPopupView>() is null
        && Obstacle() is null;

    private void GoOnUntil(Func<bool> hasArrived, string where)
    {
        // Tests for arrival first, so being there already costs no click and no frame. The
        // deadline is in game time, not real time.
        for (var deadline = game.Frames.Time + MostSecondsOnTheWay; !hasArrived(); game.Advance(LongFrame, LongFrame))
        {
            if (game.Frames.Time > deadline)
            {
                throw new TimeoutException($"No way to {where} from {game.Navigation.GetCurrentWindow()}.\n"
                    + string.Join('\n', game.Log.Errors.Take(5)));
            }

            // An obstacle that cannot be reached yet is waited for; the start button is not tried
            // in its place.
            if ((Obstacle() ?? game.Find<StartJourneyButtonView>()) is { } next && game.CanReach(next))
            {
                game.Click(next);
            }
        }
    }

    /// <summary>What to click to get rid of the topmost ad, popup or open selector.</summary>
    private Node? Obstacle()
    {
        // The order matters: an ad goes before a card popup, and that before an open selector or a
        // gift.
        if (game.Shown(TestAdViews.InterstitialName) is { } ad)
        {
            return game.Shown("Close", ad);
        }

        if (game.Engine.Stage.Root.FindAll<CardPopupView>().LastOrDefault() is { } card)
        {
            return card.CloseBtn;
        }

        return _board.Services.Game.IsActive && game.Find<ChargerBoosterView>() is { IsSelectorOpen: true } charger
            ? charger.BlastButton
            : game.Find<LobbyGiftPopupView>();
    }
}
