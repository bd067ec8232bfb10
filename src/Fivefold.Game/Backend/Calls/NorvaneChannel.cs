using System.IO.Compression;
using System.Net;
using Fivefold.Game.Contracts.Backend;
using Grpc.Core;
using Grpc.Net.Client;
using Grpc.Net.Client.Web;
using Grpc.Net.Compression;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Configstorage.V1;
using Norvane.Protocol.Functional.Demo.V1;
using Norvane.Protocol.Functional.Statestorage.V1;
using Norvane.Protocol.Functional.System.V1;

namespace Fivefold.Game.Backend.Calls;

/// <summary>One binary gRPC-Web channel with its stubs and the headers of its calls.</summary>
internal sealed class NorvaneChannel : IDisposable
{
    private readonly GrpcChannel _channel;
    private Metadata _metadata = [];
    private int _callsInFlight;
    private bool _isRetired;

    /// <param name="silence">How long the host may keep a call waiting for its answer, or for the next part of it.</param>
    public NorvaneChannel(string hostAddress, HttpMessageHandler transport, TimeSpan silence)
    {
        _channel = GrpcChannel.ForAddress(hostAddress, new GrpcChannelOptions
        {
            HttpHandler = new GrpcWebHandler(GrpcWebMode.GrpcWeb, new AnswerLimits(transport, silence)),
            HttpVersion = HttpVersion.Version11,
            Credentials = ChannelCredentials.SecureSsl,
            DisposeHttpClient = true,
            MaxReceiveMessageSize = NorvaneMessageLimits.MaxClientReceiveBytes,
            // Gzip alone, the one compression whose messages the answers' reader counts as they inflate.
            CompressionProviders = [new GzipCompressionProvider(CompressionLevel.Fastest)],
        });
        AuthClient = new(_channel);
        PingOrSayClient = new(_channel);
        SystemService = new(_channel);
        StateStorageClient = new(_channel);
        ConfigStorage = new(_channel);
        AccountService = new(_channel);
    }

    public AuthV1Service.AuthV1ServiceClient AuthClient { get; }

    public DemoV1Service.DemoV1ServiceClient PingOrSayClient { get; }

    public SystemV1Service.SystemV1ServiceClient SystemService { get; }

    public StateStorageV1Service.StateStorageV1ServiceClient StateStorageClient { get; }

    public ConfigStorageV1Service.ConfigStorageV1ServiceClient ConfigStorage { get; }

    public AccountV1Service.AccountV1ServiceClient AccountService { get; }

    public string Target => _channel.Target;

    public CallOptions Options(CancellationToken cancellationToken) =>
        new(_metadata, cancellationToken: cancellationToken);

    public void SetApiKey(string projectKey) => SetHeader(NorvaneSettings.NorvaneApiKey, projectKey);

    public void UpdateAuthorizationKey(string accessToken) =>
        SetHeader(NorvaneSettings.AuthorizationKey, $"Bearer {accessToken}");

    public void Dispose() => _channel.Dispose();

    /// <summary>Counts a call that starts on this channel; <see cref="EndCall"/> must follow.</summary>
    public void BeginCall() => _callsInFlight++;

    public void EndCall()
    {
        _callsInFlight--;
        CloseIfRetired();
    }

    /// <summary>Closes the channel once the calls still on their way have ended, since closing cancels them.</summary>
    public void Retire()
    {
        _isRetired = true;
        CloseIfRetired();
    }

    private void CloseIfRetired()
    {
        if (_isRetired && _callsInFlight == 0)
        {
            Dispose();
        }
    }

    /// <summary>Adds a header to every later call, in place of the one of that name.</summary>
    private void SetHeader(string name, string value)
    {
        // A new list, because a call in flight may still be reading the old one on another thread.
        var entry = new Metadata.Entry(name, value);
        _metadata = [.. _metadata.Where(other => other.Key != entry.Key), entry];
    }
}
