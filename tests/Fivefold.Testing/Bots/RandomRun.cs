using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Testing.Bots;

/// <summary>One launch in the hands of a <see cref="Fidget"/>, after which the bot must be able to go on.</summary>
public static class RandomRun
{
    private const int Rounds = 4;
    private const int ActsPerRound = 500;

    /// <summary>Fails over any error or dead end, and returns the routes that were opened.</summary>
    public static HashSet<Route> Play(int seed, int level, bool servesAds)
    {
        var options = new GameOptions { RunsEntryPoint = true, RecordsAnalytics = false, Seed = seed };
        options.Settings["Ads:ServeTestAds"] = servesAds.ToString();
        using var game = new HeadlessGame(options);
        HashSet<Route> opened = [];
        game.Navigation.OnOpenWindowHandler += route => opened.Add(route);
        var (fidget, bot) = (new Fidget(game, seed), new JourneyBot(game, seed));

        var startup = game.Resolve<ICommandSequence>("SplashModule");
        game.AdvanceUntil(
            () =>
            {
                fidget.Act();
                return startup.CurrentProgress == 100;
            });
        game.Resolve<IUserProfile>().JourneyProgress = new JourneyProgress(level - 1, level, attempts: 0);
        AllowAdsAtOnce(game.Resolve<GameSettings>());

        for (var round = 0; round < Rounds; round++)
        {
            for (var act = 0; act < ActsPerRound; act++)
            {
                fidget.Act();
            }

            fidget.CalmDown();
            game.Screen.Render();
            bot.PlayLevel();
        }

        return opened;
    }

    private static void AllowAdsAtOnce(GameSettings settings)
    {
        (settings.levelStartAttemptsBeforeShowAd, settings.timeBeforeShowAd, settings.adInterCooldownNew) = (0, 0, 0);
        (settings.levelStartAttemptsBeforeShowBannerAd, settings.timeBeforeShowBannerAd) = (0, 0);
    }
}
