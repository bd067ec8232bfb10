/*
 * Pairs a key with a typed value, so that IFirebaseAnalyticsAdapter.LogEvent can take a mixed
 * sequence of the base type and read each value through Value.
 */
namespace Fivefold.Game.Contracts.Services;

/// <summary>One typed parameter of an event-analytics event.</summary>
public abstract class CustomParameterBase(string key)
{
    public string Key { get; set; } = key;

    public abstract object? Value { get; }
}

/// <summary>A text parameter.</summary>
public sealed class CustomStringParameter(string key, string? value) : CustomParameterBase(key)
{
    public string? StringValue { get; } = value;

    /// <summary>
    /// The one override that may yield null, since only a text can be absent.
    /// </summary>
    public override object? Value => StringValue;
}

/// <summary>A 32-bit integer parameter.</summary>
public sealed class CustomIntParameter(string key, int value) : CustomParameterBase(key)
{
    public int IntValue { get; } = value;

    /// <summary>
    /// Boxes an int on each read; unboxing it as a long throws InvalidCastException, even for 5, so
    /// readers must match the exact type.
    /// </summary>
    public override object Value => IntValue;
}

/// <summary>A 64-bit integer parameter.</summary>
public sealed class CustomLongParameter(string key, long value) : CustomParameterBase(key)
{
    public long LongValue { get; } = value;

    public override object Value => LongValue;
}

/// <summary>A floating-point parameter.</summary>
public sealed class CustomDoubleParameter(string key, double value) : CustomParameterBase(key)
{
    public double DoubleValue { get; } = value;

    public override object Value => DoubleValue;
}
