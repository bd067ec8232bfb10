using Fivefold.LocalServices.Hosting;
using Google.Protobuf.WellKnownTypes;
using Grpc.Core;
using Norvane.Protocol.Functional.System.V1;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Tells the time by which sessions expire.</summary>
internal sealed class SystemEndpoint(ServiceContext host) : SystemV1Service.SystemV1ServiceBase
{
    public override Task<GetTimeResponse> GetTime(GetTimeRequest request, ServerCallContext context) =>
        Task.FromResult(new GetTimeResponse { Time = host.Time.GetUtcNow().ToTimestamp() });
}
