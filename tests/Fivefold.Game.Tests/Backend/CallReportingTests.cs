/*
 * Checks what the backend client reports about its calls: the log lines printed for a failed call,
 * and the seconds counted from the app's entry point. Both tests need only a HeadlessEngine and no
 * server, since they build the error or move the clock by hand.
 */
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Testing;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Google.Rpc;
using Grpc.Core;

namespace Fivefold.Game.Tests.Backend;

public sealed class CallReportingTests
{
    [Fact]
    public void ErrorDetailsArePrintedInOrderAndUnknownOrDamagedOnesRaw()
    {
        using var host = new HeadlessEngine();
        host.Log.AllowError("");
        var help = Any.Pack(new Help());
        // The type is a known one, but the lone byte 0xFF is no valid message, so unpacking fails
        // and the detail is printed as it stands.
        var damaged = new Any { TypeUrl = Any.Pack(new BadRequest()).TypeUrl, Value = ByteString.CopyFrom(0xFF) };
        var status = new Google.Rpc.Status { Details = { help, damaged, Any.Pack(new ErrorInfo { Reason = "WHY" }) } };
        var error = new RpcException(
            new Grpc.Core.Status(StatusCode.Internal, "broken"),
            new Metadata { { "grpc-status-details-bin", status.ToByteArray() } });

        RpcExceptionHandler.PrintRpcExceptionDetails(error);
        RpcExceptionHandler.PrintRpcExceptionDetails(new IOException("plain"));

        Assert.Equal(
            [
                $"[Norvane] Exception: {error.Message}",
                $"[RpcExceptionDetail]: {help}",
                $"[RpcExceptionDetail]: {damaged}",
                """[RpcExceptionDetail]: { "reason": "WHY" }""",
                "[Norvane] Exception: plain",
            ],
            host.Log.Errors.Select(entry => entry.Message));
    }

    /// <summary>
    /// 125 ms is 0.125 s, halfway between 0.12 and 0.13, and goes to the even 0.12; 0.375 goes up
    /// to 0.38 by the same rule. The negative case has the clock move back behind the entry point.
    /// </summary>
    [Theory]
    [InlineData(125, 0.12f)]
    [InlineData(375, 0.38f)]
    [InlineData(4, 0f)]
    [InlineData(-1500, -1.5f)]
    public void RequestTimesRoundToHundredthsWithTiesToEven(int milliseconds, float expected)
    {
        using var host = new HeadlessEngine();
        var tracker = new RequestTimeTracker(host.Engine);
        // Announced before the call that logs it: without an entry point the result is 0 and an
        // error is written.
        host.Log.ExpectError("Call SetAppEntryPointTime before using this method. Request: load will return 0.");
        Assert.Equal(0, tracker.CalculateTimeFromAppEntryPoint("load"));

        tracker.SetAppEntryPointTime(host.Clock.GetLocalNow().DateTime);
        host.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

        Assert.Equal(expected, tracker.CalculateTimeFromAppEntryPoint("load"));
    }
}
