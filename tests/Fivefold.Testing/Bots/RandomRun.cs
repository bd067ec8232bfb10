/*
 * Launches a game with one chosen complication and lets random input loose on it, first during
 * startup and then in rounds. After each round the input is calmed, the screen is drawn and a bot
 * has to find its way into a level and finish it. The seed goes to the game, the random input and
 * the bot alike.
 */
using System.Text.Json.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Testing.Network;

namespace Fivefold.Testing.Bots;

/// <summary>What a random run meets beyond the screens of an ordinary launch.</summary>
public enum Complication
{
    None,
    TestAds,
    UpdateOffer,
    BackendError,
    LostInternet,
}

/// <summary>One launch in the hands of a <see cref="Fidget"/>, after which the bot must be able to go on.</summary>
public static class RandomRun
{
    private const int Rounds = 4;
    private const int ActsPerRound = 500;

    /// <summary>Fails over any error or dead end, and returns the routes that were opened.</summary>
    public static HashSet<Route> Play(int seed, int level, Complication complication)
    {
        using var game = new HeadlessGame(OptionsFor(complication) with { Seed = seed });
        HashSet<Route> opened = [];
        // Subscribed before the first act, so that routes opened while startup is still being
        // disturbed count too.
        game.Navigation.OnOpenWindowHandler += route => opened.Add(route);
        var (fidget, bot) = (new Fidget(game, seed), new JourneyBot(game, seed));

        var startup = game.Resolve<ICommandSequence>("SplashModule");
        // The condition does the work: each check performs one random act before it looks at the
        // progress.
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

            // The acts may have left the game paused, out of focus or with the mouse held down,
            // and the bot needs none of these.
            fidget.CalmDown();
            game.Screen.Render();
            // The outcome is ignored, since a loss is as good as a win here. An exception, such as
            // a timeout on the way, is what fails the run.
            bot.PlayLevel();
        }

        return opened;
    }

    /// <summary>
    /// Each case copies the plain options and changes one thing, so the entry point runs in all of
    /// them. No complication falls through to the plain options.
    /// </summary>
    private static GameOptions OptionsFor(Complication complication)
    {
        var plain = new GameOptions { RunsEntryPoint = true, RecordsAnalytics = false };
        return complication switch
        {
            Complication.TestAds => plain with { Settings = new() { ["Ads:ServeTestAds"] = "true" } },
            Complication.UpdateOffer => plain with { Services = new() { EditContent = RecommendAnUpdate } },
            Complication.BackendError => plain with { BeforeStart = game => FailSignIn(game, Fault.DropBefore) },
            Complication.LostInternet => plain with { BeforeStart = game => FailSignIn(game, Fault.Unavailable) },
            _ => plain,
        };
    }

    private static void RecommendAnUpdate(string content)
    {
        // Changes one key and writes the rest of the configuration back as it was read.
        var file = Path.Combine(content, "app-config.json");
        var config = JsonNode.Parse(File.ReadAllText(file))!;
        config["recommendedClientVersion"] = "99.0.0";
        File.WriteAllText(file, config.ToJsonString());
    }

    private static void FailSignIn(HeadlessGame game, Fault fault)
    {
        // Set up before the start, so that the first sign-in already meets the fault. The errors
        // that this logs are expected and must not fail the run.
        game.Network.FailNext("Authenticate", fault, times: 4);
        game.Log.AllowError("[Norvane]");
    }

    /// <summary>
    /// With these thresholds at zero, neither attempts nor waiting time hold an ad back during a
    /// short run.
    /// </summary>
    private static void AllowAdsAtOnce(GameSettings settings)
    {
        (settings.levelStartAttemptsBeforeShowAd, settings.timeBeforeShowAd, settings.adInterCooldownNew) = (0, 0, 0);
        (settings.levelStartAttemptsBeforeShowBannerAd, settings.timeBeforeShowBannerAd) = (0, 0);
    }
}
