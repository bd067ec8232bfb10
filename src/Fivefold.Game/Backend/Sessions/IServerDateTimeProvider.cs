namespace Fivefold.Game.Backend.Sessions;

/// <summary>The backend's clock. Until the backend has answered, it follows the device's.</summary>
public interface IServerDateTimeProvider
{
    DateTime UtcNow { get; }

    /// <summary>The device's wall clock, held to within twelve hours of <see cref="UtcNow"/>.</summary>
    DateTime LocalNow { get; }

    /// <summary>Asks the backend for its time in UTC. Null when the call fails, which is logged.</summary>
    Task<DateTime?> GetServerDateTime(CancellationToken cancellationToken = default);

    /// <summary>Measures the offset anew, or keeps the last when the backend gives no time. Never fails.</summary>
    /// <returns>Whether the clock can be used.</returns>
    Task<bool> Sync();
}
