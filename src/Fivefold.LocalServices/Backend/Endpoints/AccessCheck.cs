using Fivefold.LocalServices.Backend.Stores;
using Fivefold.LocalServices.Hosting;
using Grpc.Core;
using Grpc.Core.Interceptors;
using Microsoft.AspNetCore.Authorization;
using Microsoft.AspNetCore.Http;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Demands an api key of every call, and a live session of every call not marked anonymous.</summary>
internal sealed class AccessCheck(string[] apiKeys, SessionStore sessions) : Interceptor
{
    private const string BearerPrefix = "Bearer ";

    /// <summary>Whose session the call was let in with.</summary>
    public static Caller CallerOf(ServerCallContext call) => (Caller)call.UserState[typeof(Caller)];

    public override Task<TResponse> UnaryServerHandler<TRequest, TResponse>(
        TRequest request,
        ServerCallContext context,
        UnaryServerMethod<TRequest, TResponse> continuation)
    {
        var apiKey = context.RequestHeaders.GetValue("x-norvane-api-key");
        if (!apiKeys.Any(key => Secret.Matches(key, apiKey)))
        {
            throw Refusal.Of(StatusCode.PermissionDenied, AuthErrorReason.ValidationError, "The api key is not valid.");
        }

        if (context.GetHttpContext().GetEndpoint()?.Metadata.GetMetadata<IAllowAnonymous>() is null)
        {
            context.UserState[typeof(Caller)] = FindCaller(context) ?? throw Refusal.NoSession();
        }

        return continuation(request, context);
    }

    private Caller? FindCaller(ServerCallContext call) =>
        call.RequestHeaders.GetValue("authorization") is { } header
        && header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? sessions.Find(header[BearerPrefix.Length..])
            : null;
}
