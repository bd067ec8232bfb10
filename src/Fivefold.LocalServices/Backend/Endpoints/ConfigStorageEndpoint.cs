using Fivefold.LocalServices.Backend.Stores;
using Grpc.Core;
using Norvane.Protocol.Functional.Configstorage.V1;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Hands out the one configuration that there is.</summary>
internal sealed class ConfigStorageEndpoint(AppConfigFile appConfig) : ConfigStorageV1Service.ConfigStorageV1ServiceBase
{
    public override Task<GetActiveConfigResponse> GetActiveConfig(
        GetActiveConfigRequest request,
        ServerCallContext context) =>
        request.Key == AppConfigFile.Key
            ? Task.FromResult(new GetActiveConfigResponse { Config = appConfig.Read() })
            : throw new RpcException(new Status(StatusCode.NotFound, "No configuration has that key."));
}
