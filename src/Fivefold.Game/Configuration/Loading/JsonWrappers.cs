using Fivefold.Game.Configuration.Segmentation;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>The one-key object in which a segment list is read and cached.</summary>
public sealed class Segments
{
    public SegmentFileElement[] SegmentFileElement = [];
}

/// <summary>The one-key object in which a segment's batch is read.</summary>
public sealed class Configs
{
    public BatchedConfig[] ConfigDescription = [];
}
