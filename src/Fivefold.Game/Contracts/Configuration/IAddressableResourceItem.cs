namespace Fivefold.Game.Contracts.Configuration;

/// <summary>What a collection needs of an item that carries downloadable resources.</summary>
public interface IAddressableResourceItem
{
    /// <summary>Leads every log line about downloadable resources.</summary>
    const string LogTag = "[Assets] ";

    event AssetBundleLoadedHandler? OnAddressableAssetBundleLoaded;

    /// <summary>The handler gets the field's and the window's name whenever a window asks for a resource.</summary>
    void AddLoadingRequestedHandler(Action<string, string> handler);

    void UnloadResources(string? dlcObjectFieldName = null);
}
