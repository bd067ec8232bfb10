using Fivefold.Game.Startup.Loader;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Testing;

/// <summary>For games launched with <see cref="GameOptions.RunsEntryPoint"/>.</summary>
public static class HeadlessStartup
{
    /// <summary>Runs frames until every start-up command has ended and the loader has left.</summary>
    public static void FinishStartup(this HeadlessGame game, double seconds = 30)
    {
        var sequence = game.Resolve<ICommandSequence>("SplashModule");
        game.AdvanceUntil(
            () => sequence.CurrentProgress == 100 && game.Find<LobbyLoaderPopupView>() is null,
            seconds,
            "the loader leaves");
    }
}
