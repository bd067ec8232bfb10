/*
 * Keeps two ad counters in the profile and the time of the last closed interstitial, which is also
 * stored in the preferences as Unix seconds. Restore brings that time back, and RecordClosed
 * replaces it in memory and in storage. CountWatched raises a separate counter and leaves the time
 * alone.
 */
using System.Globalization;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Services.Ads.Interstitials;

/// <summary>What outlives a run about the interstitials shown: how many, and when the last one was closed.</summary>
public sealed class InterstitialHistory(IUserProfile profile, Preferences preferences, IUnbiasedTime time)
{
    public const string LastInterstitialShowTimeKey = "LastInterstitialShowTime";

    private static readonly long EarliestSeconds = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    private static readonly long LatestSeconds = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    public DateTime LastShowTime { get; private set; }

    public void Restore()
    {
        var stored = preferences.GetString(LastInterstitialShowTimeKey);
        if (stored.Length == 0)
        {
            return;
        }

        // Text that is not a whole number, or lies outside the range of a DateTime, counts as 0,
        // so "abc" gives 1970-01-01. Without the bounds AddSeconds could throw. Empty text has
        // already returned, leaving the default DateTime.
        var isDate = long.TryParse(stored, CultureInfo.InvariantCulture, out var seconds)
            && seconds >= EarliestSeconds
            && seconds <= LatestSeconds;
        LastShowTime = DateTime.UnixEpoch.AddSeconds(isDate ? seconds : 0);
    }

    /// <summary>Counts the ad towards the milestones and stores the time.</summary>
    public void RecordClosed()
    {
        var data = profile.GenericData;
        data.generalNumberOfAdsViewed++;
        profile.GenericData = data;

        LastShowTime = time.UtcNow;
        var seconds = TimestampHelper.ToUnixTimestamp(LastShowTime);
        preferences.SetString(LastInterstitialShowTimeKey, seconds.ToString(CultureInfo.InvariantCulture));
        preferences.Save();
    }

    public void CountWatched()
    {
        var data = profile.GenericData;
        data.numberOfInterstitialAdsWatched++;
        profile.GenericData = data;
    }
}
