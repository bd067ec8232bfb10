/*
 * Answers one client call with a gzip message that would inflate to 100 MB, and measures what the
 * client allocates before it gives up. A network fault set before start-up serves the payload for
 * GetTime, and Refuse makes the call and accepts no outcome but ResourceExhausted. The average
 * over ten refusals is held to 4 MB.
 */
using Fivefold.Game.Backend.Calls;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Grpc.Core;

namespace Fivefold.Benchmarks;

/// <summary>What the client allocates to refuse a small compressed answer that would inflate past its limit.</summary>
internal static class CompressedAnswers
{
    private const int InflatedBytes = 100_000_000;
    private const int Tries = 10;

    public static void Run(Report report)
    {
        var payload = GzipMessage.OfLength(InflatedBytes);
        using var game = new HeadlessGame(new GameOptions
        {
            BeforeStart = game => game.Network.Fail("GetTime", Fault.Gzipped(payload)),
        });
        game.Log.AllowError("[Norvane]");
        var api = game.Resolve<NorvaneClientAPI>();
        api.StartChannel();
        // One refusal goes ahead of the count, to keep first-call costs such as compilation out of
        // the average.
        Refuse(game, api);

        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            Refuse(game, api);
        }

        var allocated = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)Tries;
        report.Note($"  an answer of {payload.Length / 1000.0:0} kB that inflates to {InflatedBytes / 1e6:0} MB");
        report.AtMost("allocated for each refusal", allocated / 1e6, 4, "MB");
    }

    private static void Refuse(HeadlessGame game, NorvaneClientAPI api)
    {
        try
        {
            game.Await(api.GetServerTimeAsync(new()));
            // This is no RpcException, so it passes the filter below and ends the benchmark, as
            // does an RpcException with another status.
            throw new InvalidOperationException("The inflating answer was read.");
        }
        catch (RpcException refusal) when (refusal.StatusCode == StatusCode.ResourceExhausted)
        {
        }
    }
}
