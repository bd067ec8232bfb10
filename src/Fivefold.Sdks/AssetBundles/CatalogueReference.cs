namespace Fivefold.Sdks.AssetBundles;

/// <summary>Names one asset of the catalogue, or a part of one, and holds it once it is loaded.</summary>
public sealed class CatalogueReference(string key, string subObjectName = "")
{
    private Func<object?>? _readResult;

    public string Key => key;

    public string SubObjectName => subObjectName;

    public string AssetName => subObjectName.Length > 0 ? subObjectName : key[(key.LastIndexOf('/') + 1)..];

    /// <summary>The latest load; null before the first and after <see cref="ReleaseAsset"/>.</summary>
    public CatalogueOperation? Operation { get; private set; }

    /// <summary>Null until loaded, and again once released.</summary>
    public object? Asset => Operation is { IsValid: true } ? _readResult!() : null;

    /// <summary>Starts a load in place of the previous one, which is released.</summary>
    public CatalogueOperation<T> Load<T>(IBundleCatalogue catalogue)
        where T : class
    {
        ReleaseAsset();
        var operation = catalogue.LoadAsset<T>(key, subObjectName);
        (Operation, _readResult) = (operation, () => operation.Result);
        return operation;
    }

    public void ReleaseAsset()
    {
        Operation?.Release();
        (Operation, _readResult) = (null, null);
    }

    public override string ToString() => subObjectName.Length > 0 ? $"{key}[{subObjectName}]" : key;
}
