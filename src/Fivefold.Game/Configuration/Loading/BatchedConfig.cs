using ProtoBuf;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>One variant of one configuration. The field names are the keys of the JSON format.</summary>
[ProtoContract]
public sealed class BatchedConfig
{
    /// <summary>The configuration's name, such as "LevelsCollection".</summary>
    [ProtoMember(1)] public string config = "";

    /// <summary>The variant's version.</summary>
    [ProtoMember(2)] public long v;

    [ProtoMember(3)] public string variantName = "";

    /// <summary>The content as a protocol-buffer message.</summary>
    [ProtoMember(4)] public byte[] variantContentBytes = [];

    /// <summary>The content as JSON text: an object for settings, an array for a collection.</summary>
    public string variantContent = "";
}
