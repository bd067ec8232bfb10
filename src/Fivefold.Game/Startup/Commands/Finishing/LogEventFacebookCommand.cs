using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Sdks.Social;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Holds the social SDK's place in the sequence. The SDK is not started, so this does nothing.</summary>
public sealed class LogEventFacebookCommand(IUserProfile profile, ISocialAppEvents appEvents, TimeProvider clock)
    : InstantCommand
{
    private static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Reports a player who is back on the first or seventh calendar day. It needs a started SDK.</summary>
    public void CheckRetention()
    {
        var day = (clock.GetUtcNow().UtcDateTime - Epoch).Days - (profile.UserCreationDate - Epoch).Days;
        Log.Info($"[Retention date calculator] Day {day}");
        if (day is 1 or 7)
        {
            appEvents.LogAppEvent(day == 1 ? AnalyticEventNames.RetentionDay1 : AnalyticEventNames.RetentionDay7);
        }
    }

    protected override void Run()
    {
    }
}
