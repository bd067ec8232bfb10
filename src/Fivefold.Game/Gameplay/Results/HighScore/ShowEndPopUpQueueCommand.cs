/*
 * Runs a list of steps strictly in order and awaits each pause before it takes the next step, so
 * the order of the list sets the timing. A step without a case of its own logs an error and ends
 * the run early.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Results.HighScore;

/// <summary>Works through the steps that follow the end of a game.</summary>
public sealed class ShowEndPopUpQueueCommand(
    IUserProfile profile, INavigation navigation, GameStatsModel stats, FrameLoop frames)
{
    private readonly IUserProfile _profile = profile;
    private readonly INavigation _navigation = navigation;
    private readonly GameStatsModel _stats = stats;

    public async Task ExecuteAsync(EndPopUpQueueParams parameters, CancellationToken token)
    {
        foreach (var step in parameters.PopUpQueue)
        {
            switch (step)
            {
                case QueuePopUpType.HighScore:
                    break;
                case QueuePopUpType.ShortDelay:
                    // Both lengths are in milliseconds: a short pause of 200 followed by a long
                    // one of 1000 holds the task for about 1.2 seconds.
                    await frames.Delay(TimeSpan.FromMilliseconds(parameters.ShortDelayInMilliseconds), token);
                    break;
                case QueuePopUpType.LongDelay:
                    await frames.Delay(TimeSpan.FromMilliseconds(parameters.LongDelayInMilliseconds), token);
                    break;
                default:
                    Log.Error("Unsupported pop up type!");
                    return;
            }
        }
    }
}
