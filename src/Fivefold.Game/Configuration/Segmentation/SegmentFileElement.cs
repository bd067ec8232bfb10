using System.Text.Json.Serialization;

namespace Fivefold.Game.Configuration.Segmentation;

/// <summary>One A/B segment of the segment list. The field names are the keys of the JSON format.</summary>
public sealed class SegmentFileElement
{
    public string segmentName = "";

    /// <summary>Which variant of each configuration the segment uses.</summary>
    public LinkedConfigVariant[] linkedConfigs = [];

    /// <summary>The selection rules as a protocol-buffer message.</summary>
    public byte[] byteSegmentProperties = [];

    /// <summary>The selection rules as the text of a JSON object.</summary>
    public string segmentProperties = "";

    /// <summary>The selection rules, which the loader reads from one of the two fields above.</summary>
    [JsonIgnore]
    public SegmentProperties segmentPropertiesObject = new();
}

/// <summary>The rules by which players are put into a segment.</summary>
public sealed class SegmentProperties
{
    public string id = "";
    public int weight;
    public bool android;
    public bool ios;
    public string minVersion = "";
    public string maxVersion = "";
    public string[] allowedMediaSources = [];

    /// <summary>The id of the segment that takes this one's players over; empty for none.</summary>
    public string forceGoToSegment = "";
}

/// <summary>Names one variant of one configuration, at version <see cref="v"/>.</summary>
public sealed class LinkedConfigVariant
{
    public string configName = "";
    public string variantName = "";
    public long v;
}
