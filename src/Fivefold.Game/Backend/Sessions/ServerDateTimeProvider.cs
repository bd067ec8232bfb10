/*
 * Estimates the backend's time by adding a measured offset to the device's clock, so that a read
 * need not wait for a call. Sync asks GetServerDateTime for the time, stores the offset in _delta
 * and the gap between the device's wall time and the corrected UTC in _localTimeDelta, and then
 * marks the clock as initialized. UtcNow and LocalNow combine these fields with the device's
 * clock. Until the mark is set, a read starts a sync in the background, and regained focus or
 * connection does nothing.
 */
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Core.Helpers;
using Norvane.Protocol.Functional.System.V1;

namespace Fivefold.Game.Backend.Sessions;

/// <summary>The device's clock plus its offset from the backend's, measured again on focus and reconnection.</summary>
public sealed class ServerDateTimeProvider : IServerDateTimeProvider
{
    private const int MaxDeviationFromUtcHours = 12;
    private const int MaxDeviationSeconds = MaxDeviationFromUtcHours * 3600;

    private readonly TimeProvider _deviceClock;
    private readonly NorvaneClientAPI _api;
    private TimeSpan _delta;
    private int _localTimeDelta;
    private bool _isInitialized;

    public ServerDateTimeProvider(
        GameEngine engine,
        NorvaneClientAPI api,
        IApplicationEventsProvider eventsProvider,
        IInternetConnectionChecker internetConnectionChecker)
    {
        _deviceClock = engine.Clock;
        _api = api;
        internetConnectionChecker.InternetStateChanged += SyncWhenRegained;
        eventsProvider.OnAppFocus += SyncWhenRegained;
    }

    public DateTime UtcNow
    {
        get
        {
            if (!_isInitialized)
            {
                // The getter does not wait for the answer: until the first one arrives, _delta is
                // zero and the caller gets the device's own UTC.
                Sync().Forget();
            }

            return DeviceUtc + _delta;
        }
    }

    public DateTime LocalNow
    {
        get
        {
            var utc = UtcNow;
            return _isInitialized
                ? DateTime.SpecifyKind(utc.AddSeconds(_localTimeDelta), DateTimeKind.Unspecified)
                : DeviceLocal;
        }
    }

    private DateTime DeviceUtc => _deviceClock.GetUtcNow().UtcDateTime;

    private DateTime DeviceLocal => _deviceClock.GetLocalNow().DateTime;

    public async Task<DateTime?> GetServerDateTime(CancellationToken cancellationToken = default)
    {
        try
        {
            var response = await _api.GetServerTimeAsync(new GetTimeRequest(), cancellationToken);
            var time = response.Time?.ToUtcSeconds() ?? throw new InvalidDataException("The backend sent no time.");
            NorvaneLogger.Log($"Server time: {time}");
            return time;
        }
        catch (Exception error)
        {
            RpcExceptionHandler.PrintRpcExceptionDetails(error);
            return null;
        }
    }

    public async Task<bool> Sync()
    {
        try
        {
            // Without a server time the last offset stays, zero at first, and the sync still
            // counts as done, so the session timer is not held up by a failed call.
            if (await GetServerDateTime() is { } serverTime)
            {
                _delta = serverTime - DeviceUtc;
            }

            var difference = DeviceLocal.ToUnixTimestamp() - (DeviceUtc + _delta).ToUnixTimestamp();
            // In seconds: a difference of 10800 is kept, while one of 72000 from a badly set clock
            // is cut to 43200. The clamp also keeps the cast within the range of int.
            _localTimeDelta = (int)Math.Clamp(difference, -MaxDeviationSeconds, MaxDeviationSeconds);
            _isInitialized = true;
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to sync server time: {error.GetType().Name} -> {error.Message}");
            return false;
        }
    }

    private void SyncWhenRegained(bool isRegained)
    {
        if (_isInitialized && isRegained)
        {
            Sync().Forget();
        }
    }
}
