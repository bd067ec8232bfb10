/*
 * Turns each refusal or failure of event analytics into one error line in the log. The messages go
 * through Error, which puts "[Firebase]" in front, except for the dependency failure, which is
 * written directly.
 */
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Services.Analytics.Events;

/// <inheritdoc />
public sealed class FirebaseErrorErrorLogger : IFirebaseErrorLogger
{
    public void LogEventNotInitializedError() =>
        Error("Event cannot be logged because the Firebase Analytics is not initialized.");

    public void LogInvalidEventNameError(string eventName) =>
        Error($"Event {eventName} was not sent due to incorrect name");

    public void LogInvalidUserPropertyNameError(string name) =>
        Error($"Invalid user property name: {name}. The name should conform to certain requirements.");

    /// <summary>
    /// FirebaseAnalyticsAdapter calls this both for a value of an unsupported type and for a single
    /// parameter that breaks the key or length rules, so the line does not tell the two apart.
    /// </summary>
    public void LogInvalidEventParameterError(string eventName, string paramName, string paramValue) =>
        Error($"Event {eventName} contains an invalid parameter: Key='{paramName}', Value='{paramValue}'");

    public void LogEventLoggingError(string name) => Error($"An error occurred while logging event {name}");

    /// <summary>
    /// CrashlyticsManager logs the same words for its own check, so the line alone does not show
    /// which of the two failed to start.
    /// </summary>
    public void LogFirebaseDependenciesError(string resultTask) =>
        Log.Error($"Could not resolve all Firebase dependencies: {resultTask}");

    public void LogUnsupportedParameterError(string eventName, string paramKey, string paramValue) =>
        Error($"Unsupported parameter type for Event {eventName}, Key='{paramKey}', Value='{paramValue}'");

    public void LogInvalidUserPropertyValueError(string userProperty) => Error(
        $"Invalid user property value: {userProperty}. The property value should conform to certain requirements.");

    private static void Error(string message) => Log.Error($"[Firebase] {message}");
}
