using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Platform;

namespace Fivefold.Game.Configuration.Segmentation;

/// <summary>Decides a player's A/B segment: keeps the stored one, follows redirects, or draws by weight.</summary>
public sealed class UserSegmentService(GameEngine engine)
{
    /// <summary>The segment of everybody whom no other admits. It is never drawn.</summary>
    public const string DefaultSegmentName = "default";

    public SegmentFileElement[] Segments { get; set; } = [];

    public void SetSegments(SegmentFileElement[] segments) => Segments = segments;

    /// <summary>The id of the segment to load.</summary>
    public string CheckUserSegment(string? segmentId, string? mediaSource, string? previousMediaSource, bool isNewUser)
    {
        if (!isNewUser && string.IsNullOrEmpty(mediaSource) && string.IsNullOrEmpty(segmentId))
        {
            return DefaultSegmentName;
        }

        var redirected = new HashSet<SegmentProperties>();
        var segment = Choose(segmentId, mediaSource, previousMediaSource);
        while (segment is { forceGoToSegment.Length: > 0 })
        {
            if (!redirected.Add(segment))
            {
                Log.Warning($"[Configurations] The redirect of segment '{segment.id}' leads back to it.");
                return DefaultSegmentName;
            }

            segment = Choose(segment.forceGoToSegment, mediaSource, previousMediaSource: mediaSource);
        }

        return segment?.id ?? DefaultSegmentName;
    }

    /// <summary>The segments that can be drawn for this device, version and media source, in list order.</summary>
    public SegmentFileElement[] SelectSegments(bool isEditor, string? mediaSource) =>
    [
        .. from segment in Segments
           let rules = segment.segmentPropertiesObject
           where string.IsNullOrEmpty(mediaSource)
               ? rules.allowedMediaSources.Length == 0
               : rules.allowedMediaSources.Contains(mediaSource)
           where segment.segmentName != DefaultSegmentName && rules.weight > 0
           where VersionLessOrEqual(rules.minVersion)
           where AppVersionUtility.VersionHigherOrEqual(rules.maxVersion, engine.Application.Version)
           where isEditor || (engine.Device.Platform == PlatformKind.Android ? rules.android : rules.ios)
           select segment,
    ];

    /// <summary>Whether the application's version is at least the minimum.</summary>
    public bool VersionLessOrEqual(string? minVersion) =>
        AppVersionUtility.VersionLessOrEqual(minVersion, engine.Application.Version);

    /// <summary>One pass of the choice, whose result may still redirect; null when nothing admits the player.</summary>
    private SegmentProperties? Choose(string? segmentId, string? mediaSource, string? previousMediaSource)
    {
        var stored = string.IsNullOrEmpty(segmentId)
            ? null
            : Segments.Select(segment => segment.segmentPropertiesObject)
                .FirstOrDefault(rules => rules.id == segmentId);
        var isFirstMediaSource = !string.IsNullOrEmpty(mediaSource) && string.IsNullOrEmpty(previousMediaSource);
        if (stored is not null && (stored.forceGoToSegment.Length > 0 || !isFirstMediaSource))
        {
            return stored;
        }

        return Draw(mediaSource) ?? stored ?? Draw(mediaSource: null);
    }

    private SegmentProperties? Draw(string? mediaSource)
    {
        var candidates = Array.ConvertAll(
            SelectSegments(engine.Device.IsEditor, mediaSource), segment => segment.segmentPropertiesObject);
        if (candidates.Length == 0)
        {
            return null;
        }

        var ticket = engine.Random.Next(0, candidates.Sum(rules => rules.weight));
        return candidates.First(rules => (ticket -= rules.weight) < 0);
    }
}
