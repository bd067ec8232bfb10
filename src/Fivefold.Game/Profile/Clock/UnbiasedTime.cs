/*
 * Serves UTC and local time as the device's clock plus offsets learned from a web reply. Sync
 * starts SyncAsync without waiting for it, so a reader gets uncorrected device time until Inited
 * turns true, and each read before then starts another request. Once the first sync has ended, a
 * regained connection or focus repeats it and replaces both offsets.
 */
using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Web;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Profile.Clock;

/// <summary>The device's clock, corrected by the "date" header of a web server.</summary>
public sealed class UnbiasedTime : IUnbiasedTime
{
    private const int MaxDeviationFromUtcHours = 12;
    /// <summary>
    /// 12 * 3600 = 43,200 seconds, applied in both directions.
    /// </summary>
    private const long MaxDeviationSeconds = MaxDeviationFromUtcHours * TimeSpan.SecondsPerHour;
    private const string HttpDateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(1);

    private readonly TimeProvider _clock;
    private readonly WebRequests _web;
    private readonly UnbiasedTimeSettings _settings;

    // Added to the device's UTC time, which unlike its local time does not jump when summer time begins.
    private TimeSpan _delta;
    private int _localTimeDelta;

    public UnbiasedTime(
        IApplicationEventsProvider eventsProvider,
        IInternetConnectionChecker internetConnectionChecker,
        TimeProvider clock,
        WebRequests web,
        UnbiasedTimeSettings settings)
    {
        _clock = clock;
        _web = web;
        _settings = settings;
        internetConnectionChecker.InternetStateChanged += SyncAgainIf;
        eventsProvider.OnAppFocus += SyncAgainIf;
    }

    public DateTime UtcNow
    {
        get
        {
            if (!Inited)
            {
                Sync();
            }

            return DeviceUtcNow + _delta;
        }
    }

    public bool Inited { get; private set; }

    public DateTime LocalNow
    {
        get
        {
            if (!Inited)
            {
                Sync();
                return DeviceLocalNow;
            }

            // AddSeconds keeps the Utc kind of UtcNow, but the sum is the player's wall time, so
            // the kind is taken off lest a later conversion shift it again.
            return DateTime.SpecifyKind(UtcNow.AddSeconds(_localTimeDelta), DateTimeKind.Unspecified);
        }
    }

    private DateTime DeviceUtcNow => _clock.GetUtcNow().UtcDateTime;

    private DateTime DeviceLocalNow => _clock.GetLocalNow().DateTime;

    public void Sync() => TaskHelpers.Run(SyncAsync());

    private void SyncAgainIf(bool isBack)
    {
        // The events only repeat a sync. The first one has to come from a caller or from a read of
        // the time.
        if (Inited && isBack)
        {
            Sync();
        }
    }

    private async Task SyncAsync()
    {
        var time = await GetCurrentTime();
        // With the server at 12:00 and the device at 12:05 this is minus five minutes. When
        // GetCurrentTime fell back to the device's clock, it is about zero.
        _delta = time - DeviceUtcNow;
        var deviation = DeviceLocalNow.ToUnixTimestamp() - time.ToUnixTimestamp();
        // A correct device two hours ahead of UTC gives 7200. A local clock twenty hours ahead
        // gives 72,000, which is cut to 43,200.
        _localTimeDelta = (int)Math.Clamp(deviation, -MaxDeviationSeconds, MaxDeviationSeconds);
        // Set last, when both offsets are in place, and also after a reply without a usable date,
        // so that code waiting for Inited is released then too.
        Inited = true;
    }

    private async Task<DateTime> GetCurrentTime()
    {
        var reply = await _web.Send(
            WebCall.Head(_settings.Address) with { Timeout = RequestTimeout, FollowsRedirects = true });
        var header = reply.IsSuccess ? reply.Headers.GetValueOrDefault("date") : null;
        // A null header fails to parse instead of throwing, so a failed reply, a missing header
        // and a malformed one share the fallback below.
        if (DateTime.TryParseExact(
                header, HttpDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            return time;
        }

        Log.Error("Error while time syncing...had to take time utc now");
        return DeviceUtcNow;
    }
}

/// <summary>The web server whose time counts. The local services supply their address when it is empty.</summary>
public sealed record UnbiasedTimeSettings
{
    public const string Section = "Clock";

    public string Address { get; init; } = "";

    internal string? FindProblem() => WebAddress.IsBlankOrWeb(Address) ? null : $"{nameof(Address)} must be a web address";
}
