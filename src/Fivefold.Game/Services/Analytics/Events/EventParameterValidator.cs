/*
 * Decides by length, first letter, prefix and a list of reserved names what may go to event
 * analytics. IsValidEventName joins the single checks, and IsValidParameter reuses it for the key,
 * so a parameter key is held to the event-name rules, reserved names included. User property names
 * are checked for length and prefix only. The class holds no changing state and corrects nothing;
 * the caller decides what to do with a refusal.
 */
using System.Collections.Frozen;

namespace Fivefold.Game.Services.Analytics.Events;

/// <inheritdoc />
public sealed class EventParameterValidator : IEventParameterValidator
{
    private const int MaxNameLength = 40;
    private const int MaxUserPropertyNameLength = 24;
    private const int MaxUserPropertyLength = 36;
    private const int MaxParameterLength = 100;

    private static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    /// <summary>
    /// The lookup is case-sensitive: "error" is reserved, "Error" is not.
    /// </summary>
    private static readonly FrozenSet<string> ReservedEventNames =
    [
        "ad_activeview", "ad_click", "ad_exposure", "ad_query", "ad_reward", "adunit_exposure", "app_clear_data",
        "app_exception", "app_remove", "app_store_refund", "app_store_subscription_cancel",
        "app_store_subscription_convert", "app_store_subscription_renew", "app_update", "app_upgrade",
        "dynamic_link_app_open", "dynamic_link_app_update", "dynamic_link_first_open", "error", "firebase_campaign",
        "first_open", "first_visit", "in_app_purchase", "notification_dismiss", "notification_foreground",
        "notification_open", "notification_receive", "os_update", "session_start", "session_start_with_rollout",
        "user_engagement",
    ];

    public bool IsValidUserPropertyProperty(string? property) => IsValidLength(property, 1, MaxUserPropertyLength);

    public bool IsValidUserPropertyName(string? name) => IsValidLengthUserPropertyName(name) && IsValidPrefix(name);

    /// <summary>
    /// The emptiness and length checks stand before eventName[0], which would throw on an empty
    /// text.
    /// </summary>
    public bool IsValidEventName(string? eventName) =>
        !string.IsNullOrEmpty(eventName)
        && IsValidLengthName(eventName)
        && IsValidFirstLetter(eventName[0])
        && IsValidPrefix(eventName)
        && !IsReservedEventName(eventName);

    public bool IsValidParameter<T>(string? key, T value)
        where T : notnull
    {
        // A null value throws instead of giving false, so callers have to sort it out beforehand.
        ArgumentNullException.ThrowIfNull(value);
        // The value is measured as text: the number 12345 counts as 5 characters, and an empty
        // string fails.
        return IsValidEventName(key) && IsValidLengthParameter(value.ToString());
    }

    public bool IsValidLengthName(string? eventName) => IsValidLength(eventName, 1, MaxNameLength);

    public bool IsValidLengthUserPropertyName(string? name) => IsValidLength(name, 1, MaxUserPropertyNameLength);

    public bool IsValidLengthParameter(string? text) => IsValidLength(text, 1, MaxParameterLength);

    /// <summary>
    /// Accepts a letter of any alphabet, but no digit and no underscore.
    /// </summary>
    public bool IsValidFirstLetter(char letter) => char.IsLetter(letter);

    /// <summary>
    /// The case matters here too: "ga_level" is refused, while "GA_level" and "gadget" pass.
    /// </summary>
    public bool IsValidPrefix(string? name) =>
        !string.IsNullOrEmpty(name) && !ReservedPrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal));

    public bool IsReservedEventName(string? name) => name is not null && ReservedEventNames.Contains(name);

    /// <summary>
    /// Both bounds are inclusive: with a maximum of 40, a text of 40 characters passes and one of
    /// 41 fails.
    /// </summary>
    private static bool IsValidLength(string? text, int min, int max) =>
        !string.IsNullOrEmpty(text) && text.Length >= min && text.Length <= max;
}
