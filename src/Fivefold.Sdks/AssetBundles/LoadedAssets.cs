namespace Fivefold.Sdks.AssetBundles;

/// <summary>One edition of one asset, or of a part of it.</summary>
internal readonly record struct AssetId(string BundleHash, string File, string SubObjectName);

/// <summary>The assets in memory. Each stays until it has been released as often as it was loaded.</summary>
internal sealed class LoadedAssets
{
    private readonly List<(AssetId Id, object Asset)> _claims = [];

    public object? Find(AssetId id) => _claims.Find(claim => claim.Id == id).Asset;

    /// <summary>Adds a claim, which ends by releasing either the operation or the asset.</summary>
    public void Hold(AssetId id, object asset, CatalogueOperation holder)
    {
        if (holder.IsValid)
        {
            _claims.Add((id, asset));
            holder.Released += () => Release(asset);
        }
    }

    public void Release(object asset)
    {
        if (_claims.FindIndex(claim => claim.Asset == asset) is >= 0 and var index)
        {
            _claims.RemoveAt(index);
        }
    }
}
