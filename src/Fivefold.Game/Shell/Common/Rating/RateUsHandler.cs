using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Shell.Common.Rating;

/// <summary>Asks for a rating when the player has started exactly the configured number of games.</summary>
public sealed class RateUsHandler(IUserProfile profile, IRateUs rateUs, GameSettings settings) : IRateUsHandler
{
    public void CheckForShowRateUs()
    {
        try
        {
            if (profile.GenericData.countGames == settings.rateUsShowsInAttemps)
            {
                rateUs.ShowRateUs();
            }
        }
        catch (Exception error)
        {
            Log.Error($"Error in CheckForRateUs: {error}");
        }
    }
}
