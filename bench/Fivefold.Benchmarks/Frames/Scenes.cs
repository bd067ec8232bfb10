/*
 * Takes a headless level from whatever it shows to a chosen screen, so that a benchmark can repeat
 * a scene on one game. Each of the Show methods passes through Clear, directly or by way of
 * ShowLevel or ShowStaircase, and so starts from the empty scene. They return once the screen is
 * ready to be measured: the board settled, the tutorial guiding, or the curtain gone. ShowLevel
 * alone does not wait, and leaves that to its caller.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Benchmarks.Frames;

/// <summary>The screens that the frame benchmarks put up.</summary>
internal static class Scenes
{
    /// <summary>A nearly full board, on which (4, 3) to (4, 4) releases a cross with stickers.</summary>
    public static readonly LevelOptions FullBoard = new()
    {
        Layout = """
            GBYCyPKGB
            YCPKGBYCP
            PKR*BYCRKG
            GBYRCR*KGB
            YCPK.BYCP
            PKGRRRPKG
            GBRCYPR*GB
            YCPKGBYCg
            PKGBYCPKb
            """,
        Goals = [new("red", 50), new("stiker", 20), new("score", 5000)],
    };

    /// <summary>A game whose frames are its screens' own: no reachability probe, no count of playtime.</summary>
    public static HeadlessLevel CreateGame() => new(FullBoard with
    {
        CollectsGarbage = true,
        Bindings = container => container.Instance<IInternetConnectionChecker>(new AlwaysOnline()),
    });

    public static void ShowLevel(this HeadlessLevel level, LevelOptions options)
    {
        level.Clear();
        level.StartLevel(options);
    }

    public static void ShowFullBoard(this HeadlessLevel level)
    {
        level.ShowLevel(FullBoard);
        level.Settle();
    }

    public static void ShowTutorial(this HeadlessLevel level)
    {
        level.ShowLevel(LevelOptions.Shipped(1));
        // Stops as soon as the player is being guided, so that the steps of the tutorial are still
        // ahead for the caller to play.
        level.Game.AdvanceUntil(level.Game.IsGuided);
    }

    /// <summary>Arrives behind the curtain, and returns as that goes: after a win, when the character jumps.</summary>
    public static void ShowStaircase(this HeadlessLevel level, bool afterWin = false)
    {
        level.Clear();
        // Set before the popup opens, so that each round shows the same step, whatever the round
        // before it did to the progress.
        level.Profile.JourneyProgress = new JourneyProgress(12, 13, attempts: 0);
        level.Game.Resolve<ILoadingPopupService>().StartDownloadSceneAndWait(
            NavigationRoutes.JourneyPopup, new() { [NavigationParams.Win] = afterWin }, loadingAction: null);
        level.SeeTheCurtainOut();
    }

    public static void ShowGift(this HeadlessLevel level)
    {
        // The curtain has gone by the time this returns, so the gift opens over a staircase in
        // plain view.
        level.ShowStaircase();
        RewardConfig[] reward = [new() { reward = "skin_red" }];
        level.Game.Open(NavigationRoutes.LobbyGiftPopup, new() { [NavigationParams.GiftReward] = reward });
    }

    public static void SeeTheCurtainOut(this HeadlessLevel level)
    {
        // Waiting for the view comes first: before it appears, a missing curtain could be taken
        // for one that has left. The instance is kept because the end is read from its own
        // IsDestroyed.
        var curtain = level.Game.WaitFor<LevelLoadingPopupView>();
        level.Game.AdvanceUntil(() => curtain.IsDestroyed);
    }

    private static void Clear(this HeadlessLevel level)
    {
        // The staircase need not be open here, as on the first call for a new game, hence an
        // attempt to close it.
        level.Game.Navigation.TryToClose(NavigationRoutes.JourneyPopup);
        level.Game.Open(NavigationRoutes.EmptyScene);
    }

    /// <summary>
    /// Answers from memory with a completed task and never raises the event, so the check adds no
    /// waiting and no change of state to the measured frames.
    /// </summary>
    private sealed class AlwaysOnline : IInternetConnectionChecker
    {
        public Action<bool>? InternetStateChanged { get; set; }

        public Task<bool> CheckInternetConnectionAsync(CancellationToken cancellationToken) => Task.FromResult(true);
    }
}
