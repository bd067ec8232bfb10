/*
 * Sends the player's property requests and the install attribution to the backend through
 * NorvaneClientAPI. The property calls run inside permissionDeniedHandler.Guard and hand its task
 * to the caller, while the attribution upload catches its own failure and passes it to Report. The
 * class keeps no state besides its two dependencies.
 */
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.Game.Backend.Storage;

/// <summary>Reads and writes the player's properties, and uploads the install attribution.</summary>
public sealed class NorvaneUserProperties(NorvaneClientAPI api, IPermissionDeniedHandler permissionDeniedHandler)
    : INorvaneUserProperties
{
    /// <summary>
    /// The request is built inside the lambda, so each run of it makes a new message.
    /// </summary>
    public Task<UpdateMyCustomUserPropertiesResponse> UpdateCustomUserPropertiesAsync(
        IReadOnlyList<UserProperty> userProperties, CancellationToken cancellationToken = default) =>
        permissionDeniedHandler.Guard(() =>
            api.UpdateCustomUserProperty(new() { Properties = { userProperties } }, cancellationToken));

    public Task<ListMyCustomUserPropertiesResponse> ListCustomUserPropertiesAsync(
        CancellationToken cancellationToken = default) =>
        permissionDeniedHandler.Guard(() => api.ListCustomUserProperties(new(), cancellationToken));

    /// <summary>
    /// Unless Report throws, a failed upload still completes the returned task normally, so
    /// completion is no proof that the attribution has arrived.
    /// </summary>
    public async Task UpdateInstallationAttributionInfoAsync(
        AttributionInfo attributionInfo, CancellationToken cancellationToken = default)
    {
        try
        {
            await Upload();
        }
        catch (Exception error)
        {
            permissionDeniedHandler.Report(error, Upload);
        }

        // Serves as the first attempt and as the repeat given to Report; a later run sends the
        // same attribution under the same token.
        Task Upload() =>
            api.UpdateInstallationAttributionInfo(new() { AttributionInfo = attributionInfo }, cancellationToken);
    }

    public Task<DeleteMyCustomUserPropertiesResponse> DeleteCustomUserPropertiesAsync(
        IReadOnlyList<string> userPropertiesNames, CancellationToken cancellationToken = default) =>
        permissionDeniedHandler.Guard(() =>
            api.DeleteCustomUserProperty(new() { Names = { userPropertiesNames } }, cancellationToken));

    public Task<ListMyUserPropertiesResponse> ListUserPropertiesAsync(
        IReadOnlyList<string> names, CancellationToken cancellationToken = default) =>
        permissionDeniedHandler.Guard(() => api.ListUserProperties(new() { Names = { names } }, cancellationToken));
}
