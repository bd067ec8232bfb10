/*
 * Lists the known segments in a selector; the button stores the chosen one in the profile, drops
 * the current configuration and loads the new one. The token source is kept between clicks so that
 * a new choice can cancel a load still running. The segment list has to be loaded before
 * Initialize, which throws without it.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>Moves the player to another segment and loads that segment's configuration.</summary>
public sealed class SegmentCheat(IDebugPanel panel, IConfigurationsManager configurations, IUserProfile profile)
    : IDebugCheat
{
    private ArraySelector _currentSegmentProp = new([], 0);
    private CancellationTokenSource? _loadCollectionsTokenSource;

    public string CategoryID => "Segments";

    public void Initialize()
    {
        var names = configurations.SegmentNames ?? throw new InvalidOperationException("No segment list is loaded.");
        // IndexOf gives -1 for a segment that is not in the list; Max turns that into 0, the first
        // entry.
        _currentSegmentProp = new ArraySelector(names, Math.Max(0, Array.IndexOf(names, profile.UserData.segmentName)));

        panel.AddSelector(
            "Current Segment", () => _currentSegmentProp, value => _currentSegmentProp = value, CategoryID);
        panel.AddButton("Select Segment", () => SelectSegment().Forget(), CategoryID);
    }

    private async Task SelectSegment()
    {
        var segment = _currentSegmentProp.Selected ?? throw new InvalidOperationException("No segment is selected.");
        // Stored before the load, so the new segment stays in the profile even if the load fails
        // or is cancelled.
        profile.UserData = profile.UserData with { segmentName = segment };

        // The older load is told to stop before the configuration is reset for the new one.
        _loadCollectionsTokenSource?.Cancel();
        configurations.Reset();
        _loadCollectionsTokenSource = new CancellationTokenSource();
        // Kept in a local because another click replaces the field during the await; the check
        // afterwards must concern this load, not the newer one.
        var token = _loadCollectionsTokenSource.Token;
        await configurations.LoadCollections(segment, null, null, isNewUser: true, token);

        // A cancelled load ends quietly, with nothing loaded.
        token.ThrowIfCancellationRequested();
        Log.Info($"Configs for segment {segment} have been loaded");
    }
}
