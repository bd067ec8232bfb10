namespace Fivefold.Game.Services.Analytics.Events;

/// <summary>The naming and length rules of the event-analytics service.</summary>
public interface IEventParameterValidator
{
    /// <summary>Whether the text may be the value of a user property.</summary>
    bool IsValidUserPropertyProperty(string? property);

    bool IsValidUserPropertyName(string? name);

    bool IsValidEventName(string? eventName);

    bool IsValidParameter<T>(string? key, T value)
        where T : notnull;

    bool IsValidLengthName(string? eventName);

    bool IsValidLengthUserPropertyName(string? name);

    bool IsValidLengthParameter(string? text);

    bool IsValidFirstLetter(char letter);

    bool IsValidPrefix(string? name);

    bool IsReservedEventName(string? name);
}
