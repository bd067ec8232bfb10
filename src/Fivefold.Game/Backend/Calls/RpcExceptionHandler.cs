/*
 * Writes a failed call to the error log: first its message, then one line for each detail packed
 * in the status trailer of an RpcException. Describe unpacks a detail by matching it against
 * DetailTypes. Bytes that cannot be decoded lead to a warning or a plainer text instead of an
 * exception.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Backend;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using Google.Rpc;
using RpcException = Grpc.Core.RpcException;

namespace Fivefold.Game.Backend.Calls;

/// <summary>Logs a failed call together with the error details that the backend attached.</summary>
public static class RpcExceptionHandler
{
    private const string DetailsTrailer = "grpc-status-details-bin";

    /// <summary>
    /// A detail of a type not listed here is still logged, but as the packed Any.
    /// </summary>
    private static readonly MessageDescriptor[] DetailTypes =
    [
        BadRequest.Descriptor,
        PreconditionFailure.Descriptor,
        DebugInfo.Descriptor,
        ErrorInfo.Descriptor,
        Status.Descriptor,
        QuotaFailure.Descriptor,
        RequestInfo.Descriptor,
        ResourceInfo.Descriptor,
        RetryInfo.Descriptor,
    ];

    /// <summary>Never throws, whatever the backend sent: retries and repeats follow it.</summary>
    public static void PrintRpcExceptionDetails(Exception exception)
    {
        Log.Error($"{NorvaneLogger.Prefix} Exception: {exception.Message}");
        // Null for other exceptions and for calls without the trailer, which then log the message
        // alone.
        var trailer = (exception as RpcException)?.Trailers.FirstOrDefault(entry => entry.Key == DetailsTrailer);
        if (trailer is null)
        {
            return;
        }

        try
        {
            // The whole status is parsed before the loop starts, so a damaged one logs the warning
            // and no details.
            foreach (var detail in Status.Parser.ParseFrom(trailer.ValueBytes).Details)
            {
                PrintAnyDetails(detail);
            }
        }
        catch (InvalidProtocolBufferException)
        {
            Log.Warning($"{NorvaneLogger.Prefix} The error's details could not be decoded.");
        }
    }

    private static void PrintAnyDetails(Any any) => Log.Error($"[RpcExceptionDetail]: {Describe(any)}");

    private static string? Describe(Any detail)
    {
        try
        {
            return (DetailTypes.FirstOrDefault(detail.Is)?.Parser.ParseFrom(detail.Value) ?? detail).ToString();
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or InvalidOperationException)
        {
            // Damaged, or holding a value that has no text form.
            return detail.ToString();
        }
    }
}
