/*
 * Holds the start-up sequence until the profile reports itself loaded. Initialize is awaited once
 * and then repeated after a two-second pause for as long as Inited stays false, with no limit on
 * attempts. Failures arrive through the event, which shows the popup while the loop carries on.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Loads the profile. No screen works without it, so a failure shows the error popup and is retried.</summary>
public sealed class UserProfileCommand(IUserProfile profile, INavigation navigation, FrameLoop frames) : StartupCommand
{
    private const float RetrySeconds = 2;

    private readonly FailurePopup _popup = new(navigation);

    protected override async Task RunAsync(CancellationToken token)
    {
        profile.OnLoadFailed += OnLoadFailed;
        try
        {
            await profile.Initialize();
            while (!profile.Inited)
            {
                await frames.Delay(RetrySeconds, token);
                await profile.Initialize();
            }
        }
        finally
        {
            // Also runs when the wait is cancelled or Initialize throws, so neither handler nor
            // popup outlives the command.
            profile.OnLoadFailed -= OnLoadFailed;
            _popup.Dismiss();
        }
    }

    private void OnLoadFailed(string reason) => _popup.ShowError();
}
