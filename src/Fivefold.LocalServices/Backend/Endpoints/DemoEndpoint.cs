using Fivefold.LocalServices.Hosting;
using Google.Protobuf.WellKnownTypes;
using Grpc.Core;
using Norvane.Protocol.Functional.Demo.V1;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Answers the developer test screen.</summary>
internal sealed class DemoEndpoint(ServiceContext host) : DemoV1Service.DemoV1ServiceBase
{
    public override Task<PingResponse> Ping(PingRequest request, ServerCallContext context) =>
        Task.FromResult(new PingResponse { Pong = "pong", Timestamp = host.Time.GetUtcNow().ToTimestamp() });

    public override Task<EchoResponse> Echo(EchoRequest request, ServerCallContext context) =>
        Task.FromResult(new EchoResponse
        {
            GreetingMessage = request.Name.Length == 0 ? "Hello!" : $"Hello, {request.Name}!",
        });
}
