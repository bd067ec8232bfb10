using Fivefold.Game.Contracts.Common;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Shell.Common.Reachability;

/// <summary>Probes the internet, then asks the older backend for its time.</summary>
public sealed class PlayFabConnectionChecker(IInternetConnectionChecker internet, IPlayFabClientAPI playFab)
    : IPlayFabConnectionChecker
{
    public async Task<bool> PingPlayFabWithServerTime()
    {
        if (!await internet.CheckInternetConnectionAsync())
        {
            return false;
        }

        try
        {
            await playFab.GetTime(new GetTimeRequest());
            return true;
        }
        catch (Exception)
        {
            // A failure is this question's "no".
            return false;
        }
    }
}
