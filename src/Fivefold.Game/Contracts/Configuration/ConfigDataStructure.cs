namespace Fivefold.Game.Contracts.Configuration;

/// <summary>How a variant's content is carried.</summary>
public enum ConfigurationContentType
{
    Json = 0,
    Protobuf = 1,
}

/// <summary>One variant of a configuration, as it is handed to the configuration object.</summary>
public sealed record ConfigDataStructure(
    string VariantName,
    string? ContentData,
    byte[]? ContentDataBytes = null,
    ConfigurationContentType ContentType = ConfigurationContentType.Json);

/// <summary>Names one variant of one configuration.</summary>
public sealed class ConfigVariantLink
{
    public string type = "";
    public string variant = "";
}
