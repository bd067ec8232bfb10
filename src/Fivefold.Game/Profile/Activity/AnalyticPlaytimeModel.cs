/*
 * Counts focused time in whole seconds and reports each to analytics and to the
 * CountApplicationPlaytime event. StartCountingPlayTime reports the time since launch, then starts
 * a loop that focus changes stop and restart. The token source doubles as the running flag: null
 * means that no loop counts.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Profile.Activity;

/// <summary>Adds to the "playtime" property every second that the application has focus.</summary>
public sealed class AnalyticPlaytimeModel(
    IApplicationEventsProvider applicationEventsProvider, IAnalytics analytics, FrameLoop frames)
    : IAnalyticPlaytimeModel, IDisposable
{
    private const int PlaytimeCountingDelay = 1000;

    private CancellationTokenSource? _playtimeTokenSource;

    public event Action<int>? CountApplicationPlaytime;

    /// <summary>
    /// Call it once, as a further call would subscribe again and add the time since launch a second
    /// time.
    /// </summary>
    public void StartCountingPlayTime()
    {
        // The cast drops the fraction, so 3.8 seconds count as 3.
        UpdateUserProperty((int)frames.RealTime);
        applicationEventsProvider.OnAppFocus += OnFocusChanged;
        StartCountingTask();
    }

    public void Dispose() => StopCountingTask();

    private void OnFocusChanged(bool isFocused)
    {
        if (isFocused)
        {
            StartCountingTask();
        }
        else
        {
            StopCountingTask();
        }
    }

    private void StartCountingTask()
    {
        // A window may report focus twice in a row; one loop is enough.
        if (_playtimeTokenSource is null)
        {
            _playtimeTokenSource = new CancellationTokenSource();
            TaskHelpers.Run(CountPlayTime(_playtimeTokenSource.Token));
        }
    }

    private void StopCountingTask()
    {
        // Disposed when the method ends, after the cancel below; a null source is skipped by both.
        using var source = _playtimeTokenSource;
        _playtimeTokenSource = null;
        source?.Cancel();
    }

    private async Task CountPlayTime(CancellationToken token)
    {
        while (true)
        {
            // A second is added only once it has fully passed, so a part cut off by losing focus
            // is not counted.
            await frames.Delay(PlaytimeCountingDelay / 1000f, token);
            UpdateUserProperty(1);
        }
    }

    private void UpdateUserProperty(int seconds)
    {
        analytics.EnableLogging(false);
        analytics.AddUserProperty(AnalyticUserProperties.Playtime, seconds);
        TaskHelpers.SafeInvoke(CountApplicationPlaytime, seconds);
        analytics.EnableLogging(true);
    }
}
