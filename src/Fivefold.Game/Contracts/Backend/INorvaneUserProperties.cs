using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.Game.Contracts.Backend;

/// <summary>The player's properties on the backend, and the attribution of this installation.</summary>
public interface INorvaneUserProperties
{
    Task<UpdateMyCustomUserPropertiesResponse> UpdateCustomUserPropertiesAsync(
        IReadOnlyList<UserProperty> userProperties, CancellationToken cancellationToken = default);

    Task<ListMyCustomUserPropertiesResponse> ListCustomUserPropertiesAsync(
        CancellationToken cancellationToken = default);

    /// <summary>Unlike the other calls, this one only logs a failure.</summary>
    Task UpdateInstallationAttributionInfoAsync(
        AttributionInfo attributionInfo, CancellationToken cancellationToken = default);

    Task<DeleteMyCustomUserPropertiesResponse> DeleteCustomUserPropertiesAsync(
        IReadOnlyList<string> userPropertiesNames, CancellationToken cancellationToken = default);

    Task<ListMyUserPropertiesResponse> ListUserPropertiesAsync(
        IReadOnlyList<string> names, CancellationToken cancellationToken = default);
}
