using System.Globalization;
using System.Reflection;
using Fivefold.Game.Contracts.Backend;
using Fivefold.LocalServices.Diagnostics;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using Google.Rpc;
using Grpc.Core;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Failed calls with a reason in the details trailer. Clients log them, so none quotes a value.</summary>
internal static class Refusal
{
    /// <summary>Not "unauthenticated": the client signs in again only when it is denied permission.</summary>
    public static RpcException NoSession() =>
        Of(StatusCode.PermissionDenied, AuthErrorReason.SessionNotFound, "The session is unknown or has expired.");

    /// <summary>Refuses the call as invalid unless the named field is there.</summary>
    public static void Require(bool isPresent, string field, System.Enum reason)
    {
        if (!isPresent)
        {
            throw Of(StatusCode.InvalidArgument, reason, $"{field} is required.");
        }
    }

    /// <summary>Every sign-in answer carries all of a user's states and properties, so more would keep them out.</summary>
    public static RpcException TooLarge(ServiceLog log, IMessage request, System.Enum reason)
    {
        const int Limit = NorvaneMessageLimits.MaxIncludesBytes;
        log.Warning(string.Create(
            CultureInfo.InvariantCulture,
            $"A save of {request.CalculateSize()} bytes was refused: it would take a user's data past {Limit} bytes."));
        return Of(
            StatusCode.ResourceExhausted, reason, $"The states and properties would add up to more than {Limit} bytes.");
    }

    /// <summary>A refusal for a value of one of the schema's error-reason enums.</summary>
    public static RpcException Of(StatusCode code, System.Enum reason, string message)
    {
        var name = reason.GetType().GetField(reason.ToString())!.GetCustomAttribute<OriginalNameAttribute>()!.Name;
        var details = Any.Pack(new ErrorInfo { Reason = name, Domain = "norvane" });
        return new Google.Rpc.Status { Code = (int)code, Message = message, Details = { details } }.ToRpcException();
    }
}
