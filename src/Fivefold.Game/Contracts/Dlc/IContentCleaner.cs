namespace Fivefold.Game.Contracts.Dlc;

/// <summary>Removes downloaded bundles from the device.</summary>
public interface IContentCleaner
{
    /// <summary>Fails when a bundle could not be removed.</summary>
    Task ClearDependencyCacheAsync(string assetKeyOrLabel);
}
