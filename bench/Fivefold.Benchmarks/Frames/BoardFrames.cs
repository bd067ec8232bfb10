/*
 * Replays one move on one board and measures the frames from the release of the cross until the
 * turn ends. Each round restarts the level from the same layout, so the rounds are comparable. The
 * six warm-up rounds use meters that are thrown away, and the eight after them share the meter
 * that is reported.
 */
using Fivefold.Testing.Boards;

namespace Fivefold.Benchmarks.Frames;

/// <summary>The busiest moment of play: a cross with stickers released on a nearly full board of nine.</summary>
internal static class BoardFrames
{
    private const int WarmUpRounds = 6;
    private const int Rounds = 8;

    private const string Layout = """
        GBYCyPKGB
        YCPKGBYCP
        PKR*BYCRKG
        GBYRCR*KGB
        YCPK.BYCP
        PKGRRRPKG
        GBRCYPR*GB
        YCPKGBYCg
        PKGBYCPKb
        """;

    public static void Run(Report report)
    {
        var options = new LevelOptions
        {
            Layout = Layout,
            Goals = [new("red", 50), new("stiker", 20), new("score", 5000)],
            CollectsGarbage = true,
        };
        using var board = new HeadlessLevel(options);
        board.Host.Screen.Resize(1080, 1920);

        var meter = new FrameMeter(board.Host);
        // Rounds -6 to -1 warm up, 0 to 7 count.
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            board.StartLevel(options);
            // The new board is drawn and at rest before the move, so its arrival does not overlap
            // the turn.
            board.Host.Screen.Render();
            board.Settle();
            board.Host.Screen.Capture();
            board.Move((4, 3), (4, 4));
            (round < 0 ? new FrameMeter(board.Host) : meter).RunUntil(() => !board.Presenter.IsTurnRunning);
        }

        var last = board.Releases[^1];
        report.Note($"Each round releases {last.TotalCollectedBalls} balls for {last.TotalCollectedScore} points.");
        meter.ReportCost(report, "Cross release");
    }
}
