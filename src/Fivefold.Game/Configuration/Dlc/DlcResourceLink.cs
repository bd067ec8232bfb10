using Fivefold.Sdks.AssetBundles;
using ProtoBuf;

namespace Fivefold.Game.Configuration.Dlc;

/// <summary>The link from a configuration item to one downloadable resource.</summary>
[ProtoContract]
public sealed class DlcResourceLink
{
    [ProtoMember(1)] public string type = "";

    /// <summary>The resource's key in the catalogue.</summary>
    [ProtoMember(2)] public string key = "";

    [ProtoMember(3)] public string guid = "";
    [ProtoMember(4)] public string subObjectName = "";

    /// <summary>Unless it was set, made of the key and the sub-object's name; null for a link without a key.</summary>
    public CatalogueReference? assetReference
    {
        get => field ??= key.Length > 0 ? new CatalogueReference(key, subObjectName) : null;
        set;
    }
}
