using Fivefold.Game.Contracts.Backend;
using Fivefold.LocalServices.Backend.Endpoints;
using Fivefold.LocalServices.Backend.Stores;
using Fivefold.LocalServices.Hosting;
using Fivefold.LocalServices.Storage;
using Google.Protobuf;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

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
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        // The client asks the time to learn that its session has expired, so that call cannot need one.
        routes.MapGrpcService<AuthEndpoint>().AllowAnonymous();
        routes.MapGrpcService<SystemEndpoint>().AllowAnonymous();
        routes.MapGrpcService<DemoEndpoint>().AllowAnonymous();
        routes.MapGrpcService<AccountEndpoint>();
        routes.MapGrpcService<StateStorageEndpoint>();
        routes.MapGrpcService<ConfigStorageEndpoint>();
    }
}
