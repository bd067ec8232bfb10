/*
 * Turns two local clock readings into a rounded duration, either from a start the caller took with
 * Now or from the application's entry point. SetAppEntryPointTime must run before
 * CalculateTimeFromAppEntryPoint, which otherwise logs an error and returns 0.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Contracts.Backend;

/// <summary>Measures requests in seconds with two decimals. Start times are the device's local time.</summary>
public sealed class RequestTimeTracker(GameEngine engine)
{
    private const string ImpressionFormat = "0.##";

    /// <summary>
    /// MinValue marks the entry time as not yet set.
    /// </summary>
    private DateTime _applicationStartTime = DateTime.MinValue;

    /// <summary>The start time of a request that begins now.</summary>
    public DateTime Now => engine.Clock.GetLocalNow().DateTime;

    private string SinceAppStarted => engine.Frames.RealTime.ToString(ImpressionFormat, CultureInfo.InvariantCulture);

    public void SetAppEntryPointTime(DateTime applicationStartTime) => _applicationStartTime = applicationStartTime;

    public float CalculateRequestTimeSeconds(DateTime requestStartedTime, string requestName, bool isPrintLog = true)
    {
        // Scaling to hundredths before rounding keeps two decimals: 1.237 s becomes 123.7, then
        // 124, then 1.24.
        var hundredths = (float)(Now - requestStartedTime).TotalSeconds * 100;
        var seconds = MathF.Round(hundredths, MidpointRounding.ToEven) / 100;
        if (isPrintLog)
        {
            // The discarding handler refuses this text, so SinceAppStarted is not even evaluated
            // here.
            NorvaneLogger.Log($"Request: {requestName} took {seconds} seconds. SinceAppStarted: {SinceAppStarted}");
        }

        return seconds;
    }

    public float CalculateTimeFromAppEntryPoint(string pointName)
    {
        if (_applicationStartTime == DateTime.MinValue)
        {
            Log.Error("Start time is not set. Call SetAppEntryPointTime before using this method. "
                + $"Request: {pointName} will return 0.");
            return 0;
        }

        // Logging is switched off here because the next line words its own message.
        var seconds = CalculateRequestTimeSeconds(_applicationStartTime, pointName, isPrintLog: false);
        NorvaneLogger.Log($": {pointName} took {seconds} seconds. SinceAppStarted: {SinceAppStarted}");
        return seconds;
    }
}
