namespace Fivefold.Game.Contracts.Profile;

/// <summary>A date as it is stored: 100-nanosecond intervals since 1601-01-01 00:00 UTC.</summary>
public record struct JsonDateTime(long value)
{
    private static readonly long LastFileTime = DateTime.MaxValue.ToFileTimeUtc();

    /// <summary>A date that is not marked as UTC is taken as local time.</summary>
    public static implicit operator JsonDateTime(DateTime date) => new(date.ToFileTime());

    /// <summary>The stored instant in local time.</summary>
    public static implicit operator DateTime(JsonDateTime date) => date.ToUniversalTime().ToLocalTime();

    /// <summary>
    /// The stored instant in UTC. A value that no date has, which only another writer can have stored, reads as an
    /// absent date does: 1601-01-01 00:00, as in a new profile.
    /// </summary>
    public readonly DateTime ToUniversalTime() =>
        DateTime.FromFileTimeUtc(value >= 0 && value <= LastFileTime ? value : 0);
}
