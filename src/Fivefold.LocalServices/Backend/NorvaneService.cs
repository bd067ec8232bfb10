using Fivefold.Game.Contracts.Backend;
using Fivefold.LocalServices.Backend.Endpoints;
using Fivefold.LocalServices.Backend.Stores;
using Fivefold.LocalServices.Hosting;
using Fivefold.LocalServices.Storage;
using Google.Protobuf;
using Grpc.AspNetCore.Server;
using Grpc.Core;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Configstorage.V1;
using Norvane.Protocol.Functional.Demo.V1;
using Norvane.Protocol.Functional.Statestorage.V1;
using Norvane.Protocol.Functional.System.V1;

namespace Fivefold.LocalServices.Backend;

/// <summary>The backend's side of the calls that the game makes. Every other call answers "unimplemented".</summary>
internal sealed class NorvaneService(ServiceContext context, TimeSpan sessionLifetime) : ILocalService
{
    private readonly string _developmentKey = Secret.Create();
    private readonly string _productionKey = Secret.Create();

    public IEnumerable<SettingsOffer> Offers =>
    [
        new(
            "Norvane:HostAddress",
            context.AddressOf(),
            ("Norvane:DevelopmentKey", _developmentKey),
            ("Norvane:ProductionKey", _productionKey)),
    ];

    public string Schema => AccountStore.Schema + StateStore.Schema + PropertyStore.Schema;

    public bool CanRead(Sql sql)
    {
        try
        {
            // Every sign-in decodes these, so a single bad one would keep the player out for good.
            StateStore.ReadAll(sql);
            PropertyStore.ReadAll(sql);
            return true;
        }
        catch (InvalidProtocolBufferException)
        {
            return false;
        }
    }

    public void Register(IServiceCollection services)
    {
        var sessions = new SessionStore(context.Time, sessionLifetime);
        services
            .AddSingleton(context)
            .AddSingleton(sessions)
            .AddSingleton(new AccountStore(context.Database, context.Time))
            .AddSingleton(new StateStore(context.Database, context.Time))
            .AddSingleton(new PropertyStore(context.Database))
            .AddSingleton(new AppConfigFile(context.ContentFolder, context.Log))
            .AddSingleton(new AccessCheck([_developmentKey, _productionKey], sessions))
            .AddGrpc(grpc =>
            {
                grpc.Interceptors.Add<AccessCheck>();
                grpc.MaxReceiveMessageSize = NorvaneMessageLimits.MaxMessageBytes;
            });

        // After the server's own set-up, which adds the compressions that it supports.
        services.PostConfigure<GrpcServiceOptions>(grpc =>
            grpc.CompressionProviders = [.. grpc.CompressionProviders.Select(each => new CheckedCompression(each))]);
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        // The client asks the time to learn that its session has expired, so that call cannot need one.
        Map<AuthEndpoint>(routes, AuthV1Service.BindService).AllowAnonymous();
        Map<SystemEndpoint>(routes, SystemV1Service.BindService).AllowAnonymous();
        Map<DemoEndpoint>(routes, DemoV1Service.BindService).AllowAnonymous();
        Map<AccountEndpoint>(routes, AccountV1Service.BindService);
        Map<StateStorageEndpoint>(routes, StateStorageV1Service.BindService);
        Map<ConfigStorageEndpoint>(routes, ConfigStorageV1Service.BindService);
    }

    private static GrpcServiceEndpointConventionBuilder Map<TEndpoint>(
        IEndpointRouteBuilder routes, Action<ServiceBinderBase, TEndpoint> bindGenerated)
        where TEndpoint : class =>
        routes.MapGrpcService(CheckedBinding.Of(routes.ServiceProvider, bindGenerated));
}
