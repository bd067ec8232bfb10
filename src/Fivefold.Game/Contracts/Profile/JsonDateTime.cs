namespace Fivefold.Game.Contracts.Profile;

/// <summary>A date as it is stored: 100-nanosecond intervals since 1601-01-01 00:00 UTC.</summary>
public record struct JsonDateTime(long value)
{
    /// <summary>A date that is not marked as UTC is taken as local time.</summary>
    public static implicit operator JsonDateTime(DateTime date) => new(date.ToFileTime());

    /// <summary>The stored instant in local time.</summary>
    public static implicit operator DateTime(JsonDateTime date) => DateTime.FromFileTime(date.value);
}
