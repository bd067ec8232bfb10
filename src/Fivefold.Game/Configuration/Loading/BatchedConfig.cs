namespace Fivefold.Game.Configuration.Loading;

/// <summary>One variant of one configuration. The field names are the keys of the JSON format.</summary>
public sealed class BatchedConfig
{
    /// <summary>The configuration's name, such as "LevelsCollection".</summary>
    public string config = "";

    /// <summary>The variant's version.</summary>
    public long v;

    public string variantName = "";

    /// <summary>The content as a protocol-buffer message.</summary>
    public byte[] variantContentBytes = [];

    /// <summary>The content as JSON text: an object for settings, an array for a collection.</summary>
    public string variantContent = "";
}
