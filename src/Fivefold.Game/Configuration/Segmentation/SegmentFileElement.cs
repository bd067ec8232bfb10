using System.Text.Json.Serialization;
using ProtoBuf;

namespace Fivefold.Game.Configuration.Segmentation;

/// <summary>One A/B segment of the segment list. The field names are the keys of the JSON format.</summary>
[ProtoContract]
public sealed class SegmentFileElement
{
    [ProtoMember(1)] public string segmentName = "";

    /// <summary>Which variant of each configuration the segment uses.</summary>
    [ProtoMember(2)] public LinkedConfigVariant[] linkedConfigs = [];

    /// <summary>The selection rules as a protocol-buffer message.</summary>
    [ProtoMember(3)] public byte[] byteSegmentProperties = [];

    /// <summary>The selection rules as the text of a JSON object.</summary>
    public string segmentProperties = "";

    /// <summary>The selection rules, which the loader reads from one of the two fields above.</summary>
    [JsonIgnore]
    public SegmentProperties segmentPropertiesObject = new();
}

/// <summary>The rules by which players are put into a segment.</summary>
[ProtoContract]
public sealed class SegmentProperties
{
    [ProtoMember(1)] public string id = "";
    [ProtoMember(2)] public int weight;
    [ProtoMember(3)] public bool android;
    [ProtoMember(4)] public bool ios;
    [ProtoMember(5)] public string minVersion = "";
    [ProtoMember(6)] public string maxVersion = "";
    [ProtoMember(7)] public string[] allowedMediaSources = [];

    /// <summary>The id of the segment that takes this one's players over; empty for none.</summary>
    [ProtoMember(8)] public string forceGoToSegment = "";
}

/// <summary>Names one variant of one configuration, at version <see cref="v"/>.</summary>
[ProtoContract]
public sealed class LinkedConfigVariant
{
    [ProtoMember(1)] public string configName = "";
    [ProtoMember(2)] public string variantName = "";
    [ProtoMember(3)] public long v;
}
