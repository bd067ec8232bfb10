using System.IO.Compression;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The base of every configuration object: one long-lived instance per configuration name.</summary>
public abstract class ConfigurationConsumer : IConfigurationConsumer
{
    public event AssetBundleLoadedHandler? OnAddressableAssetBundleLoaded;

    public abstract string ConfigName { get; }

    public abstract void AddConfigurationData(IEnumerable<ConfigDataStructure> variants);

    public abstract void ConsumeConfigurationData(ConfigDataStructure variant);

    protected void RaiseAssetBundleLoaded(string bundleId, float loadingTime, float downloadSize) =>
        OnAddressableAssetBundleLoaded?.Invoke(bundleId, loadingTime, downloadSize);

    protected static T? ParseJsonConfigs<T>(string? content) =>
        ConfigJson.Read<Configs<T>>(ConfigJson.Wrap(nameof(Configs<T>.ConfigDescription), content)).ConfigDescription;

    protected static T? ParseProtoConfigs<T>(byte[]? content) => Deserialize<T>(content);

    protected static T? Deserialize<T>(byte[]? message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return ProtobufStatic.Read<T>(message);
    }

    /// <summary>Turns base64 text of gzipped bytes back into those bytes.</summary>
    protected static byte[] DecodeProtoData(string text)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        gzip.CopyTo(inflated);
        return inflated.ToArray();
    }
}

/// <summary>The one-key object in which a JSON content is read.</summary>
public sealed class Configs<TContent>
{
    public TContent? ConfigDescription;
}
