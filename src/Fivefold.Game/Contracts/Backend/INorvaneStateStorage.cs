using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.Game.Contracts.Backend;

/// <summary>The named texts that the backend keeps for the player.</summary>
public interface INorvaneStateStorage
{
    Task<ListMyStatesResponse> ListMyStatesAsync(CancellationToken cancellationToken = default);

    /// <summary>Stores the pairs over what the backend holds. Never fails: it answers whether it worked.</summary>
    Task<bool> SaveMyStatesAsync(
        IReadOnlyDictionary<string, string> dataToUpload,
        CancellationToken cancellationToken = default,
        Action? onResponseSucceed = null,
        Action<Exception>? onResponseFailed = null);

    Task<GetMyStateResponse> GetMyStateAsync(string key, CancellationToken cancellationToken = default);
}
