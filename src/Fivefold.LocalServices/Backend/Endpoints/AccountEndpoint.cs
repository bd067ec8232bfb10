using Fivefold.LocalServices.Backend.Stores;
using Fivefold.LocalServices.Hosting;
using Grpc.Core;
using Norvane.Protocol.Functional.Account.V1;
using static Norvane.Protocol.Functional.Account.V1.AccountErrorReason;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Keeps the caller's install attribution and properties, all of which are custom ones here.</summary>
internal sealed class AccountEndpoint(AccountStore accounts, PropertyStore properties, ServiceContext host)
    : AccountV1Service.AccountV1ServiceBase
{
    public override Task<UpdateInstallationAttributionResponse> UpdateInstallationAttribution(
        UpdateInstallationAttributionRequest request,
        ServerCallContext context)
    {
        Refusal.Require(request.AttributionInfo is not null, "attribution_info", ValidationError);
        accounts.SaveAttribution(AccessCheck.CallerOf(context).InstallationUid, request.AttributionInfo!);
        return Task.FromResult(new UpdateInstallationAttributionResponse());
    }

    public override Task<UpdateMyCustomUserPropertiesResponse> UpdateMyCustomUserProperties(
        UpdateMyCustomUserPropertiesRequest request,
        ServerCallContext context)
    {
        Refusal.Require(request.Properties.All(property => property.Name.Length > 0), "name", ValidationError);
        return properties.TrySave(AccessCheck.CallerOf(context).UserUid, request.Properties)
            ? Task.FromResult(new UpdateMyCustomUserPropertiesResponse())
            : throw Refusal.TooLarge(host.Log, request, ValidationError);
    }

    public override Task<ListMyUserPropertiesResponse> ListMyUserProperties(
        ListMyUserPropertiesRequest request,
        ServerCallContext context)
    {
        Refusal.Require(request.Names.Count > 0, "names", ValidationError);
        var all = properties.List(AccessCheck.CallerOf(context).UserUid);
        return Task.FromResult(new ListMyUserPropertiesResponse
        {
            Properties = { all.Where(property => request.Names.Contains(property.Name)) },
        });
    }

    public override Task<ListMyCustomUserPropertiesResponse> ListMyCustomUserProperties(
        ListMyCustomUserPropertiesRequest request,
        ServerCallContext context) =>
        Task.FromResult(new ListMyCustomUserPropertiesResponse
        {
            Properties = { properties.List(AccessCheck.CallerOf(context).UserUid) },
        });

    public override Task<DeleteMyCustomUserPropertiesResponse> DeleteMyCustomUserProperties(
        DeleteMyCustomUserPropertiesRequest request,
        ServerCallContext context)
    {
        Refusal.Require(request.Names.Count > 0, "names", ValidationError);
        properties.Delete(AccessCheck.CallerOf(context).UserUid, request.Names);
        return Task.FromResult(new DeleteMyCustomUserPropertiesResponse());
    }
}
