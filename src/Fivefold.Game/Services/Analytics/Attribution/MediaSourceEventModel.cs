/*
 * Keeps a mark on the player in the preferences and reports playtime as an event with three text
 * values. SetMediaSourceUser writes the mark and IsMediaSourceUser reads it back. SendEvent does
 * not look at the mark, so a caller that wants reports for marked players only has to ask
 * IsMediaSourceUser first. LastActivityTime and IsUserActive are state for the callers and do not
 * influence the sending.
 */
using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.Analytics.Attribution;

/// <summary>Reports playtime for players of the one acquisition channel that pays by it.</summary>
public interface IMediaSourceEventModel
{
    DateTime LastActivityTime { get; set; }

    bool IsUserActive { get; set; }

    void SendEvent();

    bool IsMediaSourceUser();

    void SetMediaSourceUser();

    bool IsContainsDeepLinkParams(string deepLink);
}

/// <inheritdoc />
public sealed class MediaSourceEventModel(
    IAppsFlyerAnalytics attribution,
    ISessionProvider sessions,
    IUserProfile profile,
    AppsFlyerWrapper wrapper,
    IConfigurationsManager configurations,
    Preferences preferences,
    TimeProvider clock) : IMediaSourceEventModel
{
    public const string EventName = "Playtime";
    public const string EventValueTimeStamp = "TimeStamp";
    public const string EventValueSession = "Session";
    public const string EventValueVersion = "EventVersion";
    public const string EventVersion = "2";
    public const string MistplayUser = "mistplay_user";

    public DateTime LastActivityTime { get; set; }

    public bool IsUserActive { get; set; }

    /// <summary>
    /// The "o" format with the invariant culture writes the local time with its UTC offset, in the
    /// same form whatever the device's language.
    /// </summary>
    public void SendEvent() => attribution.SendEvent(EventName, new Dictionary<string, string>
    {
        [EventValueTimeStamp] = clock.GetLocalNow().ToString("o", CultureInfo.InvariantCulture),
        [EventValueSession] = sessions.GetCurrentSession().ToString(),
        [EventValueVersion] = EventVersion,
    });

    public bool IsMediaSourceUser()
    {
        // The comparison is exact: "True" or any other text counts as not marked.
        var isUser = preferences.GetString(MistplayUser) == "true";
        Log.Info($"IsMediaSourceUser: {isUser} {false} {false}");
        // The profile, the wrapper and the configuration are only logged for comparison; the
        // stored mark alone decides the answer.
        Log.Info($"IsMediaSourceUser User Profile : {profile.UserData.mediaSource?.ToLowerInvariant()}");
        Log.Info($"IsMediaSourceUser Wrapper: {wrapper.CachedMediaSource}");
        Log.Info($"IsMediaSourceUser Configuration Manager: {configurations.CurrentMediaSource}");
        return isUser;
    }

    public void SetMediaSourceUser()
    {
        // Saved at once, not left to a later save. Nothing in this class removes the mark, but
        // deleting all preferences does.
        preferences.SetString(MistplayUser, "true");
        preferences.Save();
    }

    public bool IsContainsDeepLinkParams(string deepLink) => false;
}
