using Fivefold.Engine.Diagnostics;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Mediation;

/// <summary>The log lines of the ad services, under their common tag.</summary>
internal static class AdLog
{
    public const string CannotShow = "Cant show ads because SDK not initialized yet !";

    public static void Info(string message) => Log.Info($"[ADS] {message}");

    public static void Warning(string message) => Log.Warning($"[ADS] {message}");

    public static void Error(string message) => Log.Error($"[ADS] {message}");

    public static void Info(ref LogText message) => Info(message.ToStringAndClear());

    public static void Warning(ref LogText message) => Warning(message.ToStringAndClear());

    public static void Error(ref LogText message) => Error(message.ToStringAndClear());

    /// <summary>Names an ad. Its unit id is left out: like every key, it stays out of the log.</summary>
    public static string Describe(AdInfo ad) => $"*** {ad.AdFormat} {ad.Placement}";

    /// <summary>Runs calls into the SDK, whose failure must never reach the game.</summary>
    public static void Guard(string activity, Action calls)
    {
        try
        {
            calls();
        }
        catch (Exception exception)
        {
            Error($"Error while {activity}: {exception.Message}");
        }
    }
}
