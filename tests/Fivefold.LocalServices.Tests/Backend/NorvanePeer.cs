/*
 * Calls the services through the generated gRPC clients on behalf of the backend tests. The client
 * properties all build on Calls, which passes the headers of a call through AddCredentials, so a
 * key or token that a test sets takes effect from the next call. SignIn keeps the access token it
 * receives, and Refused checks calls that must fail.
 */
using System.Net;
using Fivefold.Testing.Network;
using Grpc.Core;
using Grpc.Core.Interceptors;
using Grpc.Net.Client;
using Grpc.Net.Client.Web;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.LocalServices.Tests.Backend;

/// <summary>The bare generated stubs, sending whatever credentials a test gives them.</summary>
internal sealed class NorvanePeer(TestServices services) : IDisposable
{
    /// <summary>
    /// The gRPC-Web handler is what lets the calls run over HTTP/1.1, as plain gRPC needs HTTP/2.
    /// Disposing the channel also disposes the handler.
    /// </summary>
    private readonly GrpcChannel _channel = GrpcChannel.ForAddress(services.Host.Address, new GrpcChannelOptions
    {
        HttpHandler = new GrpcWebHandler(services.CreateHandler()),
        HttpVersion = HttpVersion.Version11,
        DisposeHttpClient = true,
    });

    /// <summary>
    /// Null leaves the header out, whereas an empty key is still sent.
    /// </summary>
    public string? ApiKey { get; set; } = services.Settings["Norvane:ProductionKey"];

    public string? AccessToken { get; set; }

    public CallInvoker Calls => _channel.Intercept(AddCredentials);

    public AuthV1Service.AuthV1ServiceClient Auth => new(Calls);

    public AccountV1Service.AccountV1ServiceClient Account => new(Calls);

    public StateStorageV1Service.StateStorageV1ServiceClient States => new(Calls);

    /// <summary>Asserts that the call fails with this status and, if given, this reason in its trailer.</summary>
    public static async Task Refused<T>(AsyncUnaryCall<T> call, StatusCode code, string? reason = null)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => call.ResponseAsync);
        Assert.Equal(code, refusal.StatusCode);
        if (reason is not null)
        {
            // A missing trailer or detail yields null, which fails the comparison instead of
            // passing unnoticed.
            Assert.Equal(reason, refusal.GetRpcStatus()?.GetDetail<Google.Rpc.ErrorInfo>()?.Reason);
        }
    }

    /// <summary>Signs in as the game does on Linux, where the flag and the platform are at their defaults.</summary>
    public async Task<AuthenticateResponse> SignIn(string installation = "installation-1", bool skipRestore = false)
    {
        string[] includes = ["my_states", "my_custom_user_properties", "app_config", "current_time"];
        var response = await Auth.AuthenticateAsync(new AuthenticateRequest
        {
            InstallationUid = installation,
            DeviceInfo = new(),
            AppPlatformInfo = new(),
            RestoreInquiry = new() { SkipRestore = skipRestore },
            IncludeFields = { includes.Select(name => new IncludeField { FieldName = name }) },
        });
        // Replaces the token of an earlier sign-in. When several run at once, the last to finish
        // decides.
        AccessToken = response.Session.AccessToken;
        return response;
    }

    /// <summary>
    /// Returned without awaiting, so that a test can await it or hand it to Refused. By default the
    /// save is forced and overwrites a newer version; with force off, an older version than the
    /// stored one is refused.
    /// </summary>
    public AsyncUnaryCall<SaveMyStatesResponse> Save(string key, string value, long version = 1, bool force = true) =>
        States.SaveMyStatesAsync(new SaveMyStatesRequest
        {
            States = { new State { Key = key, StringValue = value, StateVersion = version } },
            Force = force,
        });

    /// <summary>The saved states as "key=value".</summary>
    public async Task<string[]> Saved() =>
        [.. (await States.ListMyStatesAsync(new())).States.Select(state => $"{state.Key}={state.StringValue}")];

    public void Dispose() => _channel.Dispose();

    /// <summary>
    /// Applies to sign-ins as well, so a second one carries the token of the first.
    /// </summary>
    private Metadata AddCredentials(Metadata headers)
    {
        if (ApiKey is not null)
        {
            headers.Add("x-norvane-api-key", ApiKey);
        }

        if (AccessToken is not null)
        {
            headers.Add("Authorization", $"Bearer {AccessToken}");
        }

        return headers;
    }
}
