/*
 * Turns each backend request into one unary gRPC call on the current channel and awaits its answer
 * through the engine's frames. The call methods differ in the stub method they pick and share
 * Send, which counts the call on the channel it started on, so that a replaced channel can close
 * after its last call. Signing in and refreshing also check the session in the answer, keep its
 * tokens here and put the access token on the channel. A sign-in starts the channel if needed;
 * other calls fail until it has been started.
 */
using Fivefold.Engine;
using Fivefold.Game.Contracts.Backend;
using Grpc.Core;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Configstorage.V1;
using Norvane.Protocol.Functional.Demo.V1;
using Norvane.Protocol.Functional.Statestorage.V1;
using Norvane.Protocol.Functional.System.V1;

namespace Fivefold.Game.Backend.Calls;

/// <summary>
/// The one gateway to the backend: it owns the channel and the session's data. It neither retries nor logs; what a
/// failure means is for its callers to decide.
/// </summary>
public sealed class NorvaneClientAPI(GameEngine engine, NorvaneSettings settings) : IDisposable
{
    private NorvaneChannel? _channel;
    /// <summary>
    /// Turns true only once the api key is on the channel. If reading the key throws during the
    /// first start, _channel is already set but this is still false, so the next sign-in starts a
    /// new channel.
    /// </summary>
    private bool _isChannelStarted;

    /// <summary>
    /// Null until a session has passed its checks, then replaced together with the access token by
    /// each sign-in or refresh.
    /// </summary>
    public string? SessionRefreshToken { get; private set; }

    public string? SessionAccessToken { get; private set; }

    /// <summary>
    /// Set by signing in; a refresh leaves it, and the other user properties, as they are.
    /// </summary>
    public string? UserId { get; private set; }

    public bool IsNewlyCreatedUser { get; private set; }

    /// <summary>In UTC.</summary>
    public DateTime UserCreationDate { get; private set; }

    /// <summary>
    /// Send reads this inside its async body, so a call made too early fails through its task, not
    /// at the call itself.
    /// </summary>
    private NorvaneChannel Channel =>
        _channel ?? throw new InvalidOperationException("The backend channel has not been started.");

    /// <summary>
    /// Replaces the channel. Its calls carry no bearer token until the next sign-in or refresh; the old channel closes
    /// once the calls on their way through it have ended.
    /// </summary>
    public void StartChannel()
    {
        // Built before the old channel is retired, so that settings which throw here leave the old
        // one in use.
        var channel = new NorvaneChannel(settings.HostAddress, engine.HttpHandlers.Create(), settings.CallTimeout);
        _channel?.Retire();
        _channel = channel;
        channel.SetApiKey(settings.staticSettings.ProjectKey);
        _isChannelStarted = true;
        NorvaneLogger.Log($"Channel started! Host target: {channel.Target}.");
    }

    /// <summary>Signs in, starting the channel if need be. An incomplete answer changes nothing.</summary>
    public async Task<AuthenticateResponse> AuthenticateAsync(
        AuthenticateRequest authRequest, CancellationToken cancellationToken = default)
    {
        // Tests the flag and not _channel, which may hold a channel that never got its api key.
        if (!_isChannelStarted)
        {
            StartChannel();
        }

        var response = await Send(
            (channel, options) => channel.AuthClient.AuthenticateAsync(authRequest, options), cancellationToken);
        // The checks from here to the first assignment come before any change of state, so a
        // refused answer leaves the previous user and tokens whole.
        var session = Checked(response.Session);
        // The pattern refuses a missing user and an empty UserUid alike.
        if (session.User is not { UserUid.Length: > 0 } user)
        {
            throw new InvalidDataException("The backend's session has no user.");
        }

        // Without them nothing would tell the player's saved progress from a new player's.
        if (response.Includes is null && authRequest.IncludeFields.Count > 0)
        {
            // Reached only when the request asked for at least one field; with no IncludeFields,
            // an answer without includes is accepted.
            throw new InvalidDataException("The backend's answer has no includes.");
        }

        // An answer without a creation time keeps the earlier value, which is the default DateTime
        // before any sign-in has given one.
        UserCreationDate = user.CreatedAt?.ToUtcSeconds() ?? UserCreationDate;
        UserId = user.UserUid;
        IsNewlyCreatedUser = user.IsNewlyCreated;
        UpdateSessionData(session);
        return response;
    }

    /// <summary>
    /// Sends the request just as the caller built it: the stored refresh token is not filled in
    /// here. A failed call or a refused session leaves the old tokens in place.
    /// </summary>
    public async Task<SessionRefreshResponse> RefreshSessionAsync(
        SessionRefreshRequest request, CancellationToken cancellationToken = default)
    {
        var response = await Send(
            (channel, options) => channel.AuthClient.SessionRefreshAsync(request, options), cancellationToken);
        UpdateSessionData(Checked(response.Session));
        return response;
    }

    /// <summary>
    /// Like the calls below it, hands back Send's task as it is, without checking the answer or
    /// touching the session's data.
    /// </summary>
    public Task<GetTimeResponse> GetServerTimeAsync(
        GetTimeRequest request, CancellationToken cancellationToken = default) =>
        Send((channel, options) => channel.SystemService.GetTimeAsync(request, options), cancellationToken);

    public Task<ListMyStatesResponse> ListMyStatesAsync(
        ListMyStatesRequest request, CancellationToken cancellationToken = default) =>
        Send((channel, options) => channel.StateStorageClient.ListMyStatesAsync(request, options), cancellationToken);

    public Task<GetMyStateResponse> GetMyStateAsync(
        GetMyStateRequest request, CancellationToken cancellationToken = default) =>
        Send((channel, options) => channel.StateStorageClient.GetMyStateAsync(request, options), cancellationToken);

    public Task<SaveMyStatesResponse> SaveMyStatesAsync(
        SaveMyStatesRequest request, CancellationToken cancellationToken = default) =>
        Send((channel, options) => channel.StateStorageClient.SaveMyStatesAsync(request, options), cancellationToken);

    public Task<GetActiveConfigResponse> GetAppConfigAsync(
        GetActiveConfigRequest request, CancellationToken cancellationToken = default) =>
        Send((channel, options) => channel.ConfigStorage.GetActiveConfigAsync(request, options), cancellationToken);

    public Task<UpdateMyCustomUserPropertiesResponse> UpdateCustomUserProperty(
        UpdateMyCustomUserPropertiesRequest request, CancellationToken cancellationToken = default) =>
        Send(
            (channel, options) => channel.AccountService.UpdateMyCustomUserPropertiesAsync(request, options),
            cancellationToken);

    public Task<DeleteMyCustomUserPropertiesResponse> DeleteCustomUserProperty(
        DeleteMyCustomUserPropertiesRequest request, CancellationToken cancellationToken = default) =>
        Send(
            (channel, options) => channel.AccountService.DeleteMyCustomUserPropertiesAsync(request, options),
            cancellationToken);

    public Task<ListMyCustomUserPropertiesResponse> ListCustomUserProperties(
        ListMyCustomUserPropertiesRequest request, CancellationToken cancellationToken = default) =>
        Send(
            (channel, options) => channel.AccountService.ListMyCustomUserPropertiesAsync(request, options),
            cancellationToken);

    public Task<ListMyUserPropertiesResponse> ListUserProperties(
        ListMyUserPropertiesRequest request, CancellationToken cancellationToken = default) =>
        Send(
            (channel, options) => channel.AccountService.ListMyUserPropertiesAsync(request, options),
            cancellationToken);

    public Task<UpdateInstallationAttributionResponse> UpdateInstallationAttributionInfo(
        UpdateInstallationAttributionRequest request, CancellationToken cancellationToken = default) =>
        Send(
            (channel, options) => channel.AccountService.UpdateInstallationAttributionAsync(request, options),
            cancellationToken);

    public Task<PingResponse> Ping(PingRequest pingRequest, CancellationToken cancellationToken = default) =>
        Send((channel, options) => channel.PingOrSayClient.PingAsync(pingRequest, options), cancellationToken);

    public Task<EchoResponse> Say(EchoRequest echoRequest, CancellationToken cancellationToken = default) =>
        Send((channel, options) => channel.PingOrSayClient.EchoAsync(echoRequest, options), cancellationToken);

    /// <summary>
    /// Closes the current channel at once, which cancels its calls in flight. A retired channel is
    /// not reached from here; it closes itself when its last call ends.
    /// </summary>
    public void Dispose() => _channel?.Dispose();

    /// <summary>
    /// The null arm must come first, since the next one reads the session. Comparing with != true
    /// refuses both a missing ExpiredAt, where the left side is null, and one for which IsDate is
    /// false.
    /// </summary>
    private static Session Checked(Session? session) => session switch
    {
        null => throw new InvalidDataException("The backend's answer has no session."),
        _ when session.ExpiredAt?.IsDate() != true =>
            throw new InvalidDataException("The backend's session has no expiry."),
        _ => session,
    };

    private void UpdateSessionData(Session session)
    {
        SessionRefreshToken = session.RefreshToken;
        SessionAccessToken = session.AccessToken;
        // Goes to the channel that is current now, which may be newer than the one that carried
        // the answer. Calls that have already taken their options keep the old header.
        Channel.UpdateAuthorizationKey(session.AccessToken);
    }

    private async Task<TResponse> Send<TResponse>(
        Func<NorvaneChannel, CallOptions, AsyncUnaryCall<TResponse>> start, CancellationToken cancellationToken)
    {
        // No deadline of gRPC's, which is a date and so would move with the device's clock, and which would bound the
        // whole transfer: the channel bounds the host's silence instead.
        var channel = Channel;
        // Stays outside the try, so that EndCall runs only for a call that was counted.
        channel.BeginCall();
        try
        {
            // Disposed on leaving the try block, so before the finally block can close a retired
            // channel.
            using var call = start(channel, channel.Options(cancellationToken));
            return await engine.Frames.WaitFor(call.ResponseAsync);
        }
        finally
        {
            // Uses the local variable because StartChannel may have replaced _channel during the
            // wait. With one call in flight, Retire finds a count of 1 and waits; this brings it
            // to 0 and closes the old channel.
            channel.EndCall();
        }
    }
}
