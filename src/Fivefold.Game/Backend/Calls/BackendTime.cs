using Google.Protobuf.WellKnownTypes;

namespace Fivefold.Game.Backend.Calls;

/// <summary>Turns the backend's timestamps into dates. Only whole seconds count.</summary>
public static class BackendTime
{
    public static DateTime ToUtcSeconds(this Timestamp timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp.Seconds);

    /// <summary>Whether the timestamp lies between 1970 and the end of the calendar.</summary>
    public static bool IsDate(this Timestamp timestamp) =>
        timestamp.Seconds >= 0 && timestamp.Seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    /// <summary>What the device's wall clock shows at a moment given in UTC.</summary>
    public static DateTime ToLocal(this TimeProvider clock, DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(utc, clock.LocalTimeZone);
}
