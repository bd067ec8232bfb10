using System.Security.Cryptography;
using System.Text.Json.Serialization;
using Fivefold.Engine.Storage;

namespace Fivefold.Sdks.AssetBundles.Formats;

/// <summary>The list of all bundles, which lies beside them under the remote load path.</summary>
public sealed record CatalogueFile(BundleEntry[] Bundles)
{
    public const string FileName = "catalogue.json";

    /// <summary>Reads a catalogue, all of whose bundle names and hashes are then safe in a path.</summary>
    /// <exception cref="InvalidDataException">It is malformed, or a name would lead out of the cache.</exception>
    public static CatalogueFile Parse(byte[] json)
    {
        var catalogue = BundleJson.Read<CatalogueFile>(new MemoryStream(json), FileName);
        var unsound = Array.FindIndex(catalogue.Bundles, bundle => bundle is not { IsSound: true });
        return unsound < 0
            ? catalogue
            : throw new InvalidDataException($"Bundle {unsound + 1} of {FileName} has a bad name, hash or size.");
    }

    public byte[] ToBytes() => BundleJson.Write(this);

    internal (BundleEntry Bundle, AssetEntry Asset)[] Find(string keyOrLabel) =>
    [
        .. Bundles
            .SelectMany(bundle => bundle.Assets, (bundle, asset) => (bundle, asset))
            .Where(place => place.asset.Key == keyOrLabel || place.bundle.Labels.Contains(keyOrLabel)),
    ];
}

/// <summary>One zip file of assets. The hash is its SHA-256 in lower-case hexadecimal.</summary>
public sealed record BundleEntry(string Name, string Hash, long Size, string[] Labels, AssetEntry[] Assets)
{
    /// <summary>Its name on the host. Every edition has its own, so no proxy can serve a stale one.</summary>
    [JsonIgnore]
    public string FileName => $"{Name}_{Hash[..16]}.bundle";

    internal bool IsSound =>
        SafeName.IsSafe(Name)
        && Hash.Length == 2 * SHA256.HashSizeInBytes
        && Hash.All(char.IsAsciiHexDigitLower)
        && Size > 0
        && Assets.All(asset => asset is not null);

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    internal bool Matches(byte[] bytes) => bytes.Length == Size && HashOf(bytes) == Hash;
}

/// <summary>One asset: the key that it is asked for by, and its entry in the zip file.</summary>
public sealed record AssetEntry(string Key, string File, AssetKind Kind);

public enum AssetKind
{
    /// <summary>Loads as a <see cref="Engine.Rendering.Sprite"/>.</summary>
    Sprite,

    /// <summary>Loads as an <see cref="Engine.Resources.ITemplate{T}"/> of its root's type.</summary>
    SceneObject,
}
