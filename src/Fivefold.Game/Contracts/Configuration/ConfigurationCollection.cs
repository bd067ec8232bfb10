using System.Collections;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>A configuration whose active variant is a list of items, which readers must not change.</summary>
public abstract class ConfigurationCollection<TConfiguredItem>
    : ConfigurationVariantHolder<ConfigurationCollection<TConfiguredItem>>, IEnumerable<TConfiguredItem>
    where TConfiguredItem : ConfiguredItem<TConfiguredItem>, new()
{
    private readonly Dictionary<string, HashSet<string>> _collectionUsageWindows = [];

    /// <summary>The items of the active variant; null until the first load, and lookups fail until then.</summary>
    public IReadOnlyList<TConfiguredItem>? Items { get; private set; }

    // An empty list must not shadow the corrected one that a retry brings under the same name.
    protected sealed override bool SurvivesReload => Items is { Count: > 0 };

    private IReadOnlyList<TConfiguredItem> LoadedItems =>
        Items ?? throw new ArgumentNullException(nameof(Items), $"{GetType().Name} has not been loaded.");

    public override void ConsumeConfigurationData(ConfigDataStructure variant)
    {
        if (GetVariant<ConfigurationCollection<TConfiguredItem>>(variant.VariantName) is { } held)
        {
            Items = held.Items;
        }
    }

    /// <summary>The first item with exactly that id, or null.</summary>
    public TConfiguredItem? GetItemById(string? id) => LoadedItems.FirstOrDefault(item => item.id == id);

    public TConfiguredItem?[] GetItemsById(IEnumerable<string?> ids) => [.. ids.Select(GetItemById)];

    /// <summary>Records that a window uses the resources of one field of the items.</summary>
    public void OnAssetLoadingRequestedHandler(string fieldName, string windowName)
    {
        _collectionUsageWindows.TryAdd(fieldName, []);
        _collectionUsageWindows[fieldName].Add(windowName);
    }

    /// <summary>Ends a window's use of a field's resources, and unloads them when it was the last user.</summary>
    public void UnloadCollectionResources(string fieldName, string windowName)
    {
        if (!_collectionUsageWindows.TryGetValue(fieldName, out var windows))
        {
            return;
        }

        windows.Remove(windowName);
        if (windows.Count > 0)
        {
            return;
        }

        foreach (var item in LoadedItems.OfType<IAddressableResourceItem>())
        {
            item.UnloadResources(fieldName);
        }

        Log.Info($"{IAddressableResourceItem.LogTag}unloading {fieldName} addressable resources in {GetType().Name}");
    }

    public IEnumerator<TConfiguredItem> GetEnumerator() => LoadedItems.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected sealed override void FillVariant(
        ConfigurationCollection<TConfiguredItem> holder, ConfigDataStructure variant)
    {
        var records = variant.ContentType == ConfigurationContentType.Json
            ? ParseJsonConfigs<TConfiguredItem?[]>(variant.ContentData)
            : ParseProtoConfigs<TConfiguredItem?[]>(variant.ContentDataBytes);

        holder.Items = Array.ConvertAll(
            records ?? throw new InvalidDataException($"Variant {variant.VariantName} holds no list."), CreateItem);
    }

    private TConfiguredItem CreateItem(TConfiguredItem? record)
    {
        var item = new TConfiguredItem();
        item.FillFrom(record ?? throw new InvalidDataException("The list holds a null item."));
        if (item is IAddressableResourceItem addressable)
        {
            addressable.AddLoadingRequestedHandler(OnAssetLoadingRequestedHandler);
            addressable.OnAddressableAssetBundleLoaded += RaiseAssetBundleLoaded;
        }

        return item;
    }
}
