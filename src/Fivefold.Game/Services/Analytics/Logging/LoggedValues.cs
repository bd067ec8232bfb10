using System.Globalization;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.Analytics.Logging;

/// <summary>An event's values as the log shows them.</summary>
internal static class LoggedValues
{
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Lists the values. An ad unit id goes to the services but, like every key, never to the log.</summary>
    public static string List(IEnumerable<(string Key, object? Value)> values) =>
        string.Join(", ", values.Select(v => $"{v.Key}: {(v.Key == AdConstants.AdUnitName ? "***" : Text(v.Value))}"));
}
