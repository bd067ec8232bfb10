namespace Fivefold.Testing;

/// <summary>A wall clock that moves only when it is told to. Its time zone is not UTC, so that mix-ups show.</summary>
public sealed class SteppedClock : TimeProvider
{
    private long _utcTicks = new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc).Ticks;

    public TimeZoneInfo Zone { get; set; } =
        TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(3), "Test", "Test");

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _utcTicks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _utcTicks, time.Ticks);
}
