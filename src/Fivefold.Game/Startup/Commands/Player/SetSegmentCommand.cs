/*
 * Picks a segment by loading the configuration, records it in the profile and reports changes to
 * analytics. RunAsync listens for a media source while SetSegment does the first load; the handler
 * only notes the value, and UpdateMediaSource loads again afterwards if it differs from the stored
 * one. Both paths go through Load, which replaces the stored segment and source together. Failed
 * loads are shown by ShowErrorForAWhile, registered before the first load.
 */
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>
/// Loads the configuration of the player's segment, and once more if the install's media source arrives meanwhile.
/// </summary>
public sealed class SetSegmentCommand(
    IConfigurationsManager configurations,
    IUserProfile profile,
    AppsFlyerWrapper appsFlyer,
    INavigation navigation,
    UserAnalyticsManager userAnalytics,
    GameEngine engine) : StartupCommand
{
    private const string MediaSourceVersion = "MediaSourceVersion";
    private const float ErrorPopupSeconds = 5;

    /// <summary>
    /// Belongs to the latest load; Load cancels it before starting another.
    /// </summary>
    private CancellationTokenSource? _loadCollectionsTokenSource;
    private string _mediaSource = "";

    /// <summary>Whether a media source that is yet to arrive may still change the segment.</summary>
    public bool IsAllowedToUpdateMediaSource => FollowsMediaSource && !appsFlyer.IsMediaSourceExists;

    /// <summary>Only a player who got their first segment on this device is sorted by media source.</summary>
    private bool FollowsMediaSource => engine.ProtectedPreferences.GetString(MediaSourceVersion).Length > 0;

    protected override async Task RunAsync(CancellationToken token)
    {
        if (IsAllowedToUpdateMediaSource)
        {
            appsFlyer.OnMediaSourceReceived += OnMediaSourceReceived;
        }

        await SetSegment();
        // Ends the listening whether or not a source came; removing a handler that is not attached
        // does nothing.
        appsFlyer.OnMediaSourceReceived -= OnMediaSourceReceived;
        if (_mediaSource.Length > 0)
        {
            await UpdateMediaSource(_mediaSource);
        }
    }

    private void OnMediaSourceReceived(string mediaSource)
    {
        appsFlyer.OnMediaSourceReceived -= OnMediaSourceReceived;
        // Only noted here, because loading at once would cancel the first load while SetSegment
        // still waits for it.
        _mediaSource = mediaSource;
    }

    private async Task SetSegment()
    {
        configurations.RegisterErrorsObserver(ShowErrorForAWhile);
        var stored = profile.UserData;
        var mediaSource =
            FollowsMediaSource && appsFlyer.IsMediaSourceExists ? appsFlyer.CachedMediaSource : stored.mediaSource;
        var isFirstSegment = string.IsNullOrEmpty(stored.segmentName);
        if (isFirstSegment)
        {
            // Written after the source was chosen above, so a first segment is loaded with the
            // stored source, and later launches can use the attributed one.
            engine.ProtectedPreferences.SetString(MediaSourceVersion, MediaSourceVersion);
        }

        // Load replaces profile.UserData with a changed copy, so "stored" still holds the old
        // names for the comparison and the event.
        var segment = await Load(stored, mediaSource);
        if (isFirstSegment || mediaSource != stored.mediaSource || segment != stored.segmentName)
        {
            userAnalytics.SendUserSegmentChangeEvent(stored.segmentName, segment);
        }
    }

    private async Task UpdateMediaSource(string mediaSource)
    {
        // Read afresh, since the first load has already stored its segment and source.
        var stored = profile.UserData;
        if (mediaSource != stored.mediaSource)
        {
            userAnalytics.SendUserSegmentChangeEvent(stored.segmentName, await Load(stored, mediaSource));
        }
    }

    /// <summary>Loads the configuration, and stores and answers the segment that was chosen for it.</summary>
    private async Task<string?> Load(UserData stored, string? mediaSource)
    {
        _loadCollectionsTokenSource?.Cancel();
        configurations.Reset();
        _loadCollectionsTokenSource = new CancellationTokenSource();
        await configurations.LoadCollections(
            stored.segmentName,
            mediaSource,
            stored.mediaSource,
            profile.IsUserNewlyCreated,
            _loadCollectionsTokenSource.Token);

        userAnalytics.SendAnalyticsLoadedCollection(configurations.ConfigsVersions ?? []);
        userAnalytics.SetUserAppsFlyerStatus();
        var segment = configurations.CurrentSegment;
        // Starts from the current profile data and not from "stored", so other fields changed
        // during the load are kept.
        profile.UserData = profile.UserData with { segmentName = segment, mediaSource = mediaSource };
        Log.Info($"Configs for segment: {segment} with media source: {mediaSource} have been loaded");
        return segment;
    }

    /// <summary>The load starts over when the popup has closed, which the player has no button for.</summary>
    private async Task ShowErrorForAWhile()
    {
        var closed =
            navigation.NavigateAndWaitForClose(NavigationRoutes.ConnectionErrorPopup, popupLayer: PopupLayer.Top);
        // If the popup is still open after 5 seconds, it is closed from here.
        if (await Task.WhenAny(closed, engine.Frames.Delay(ErrorPopupSeconds)) != closed)
        {
            navigation.TryToClose(NavigationRoutes.ConnectionErrorPopup);
        }

        // Returns only once the popup is really closed, and passes on an error from opening it.
        await closed;
    }
}
