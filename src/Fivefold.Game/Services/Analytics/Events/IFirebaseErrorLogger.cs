/*
 * Gives each reason for not sending its own method; they only report, so the caller itself has to
 * stop the sending.
 */
namespace Fivefold.Game.Services.Analytics.Events;

/// <summary>Says in the log why event analytics did not send something.</summary>
public interface IFirebaseErrorLogger
{
    void LogEventNotInitializedError();

    void LogInvalidEventNameError(string eventName);

    void LogInvalidUserPropertyNameError(string name);

    /// <summary>
    /// The value comes as finished text; FirebaseAnalyticsAdapter formats it with
    /// LoggedValues.Text, independent of the device's language.
    /// </summary>
    void LogInvalidEventParameterError(string eventName, string paramName, string paramValue);

    void LogEventLoggingError(string name);

    void LogFirebaseDependenciesError(string resultTask);

    void LogUnsupportedParameterError(string eventName, string paramKey, string paramValue);

    void LogInvalidUserPropertyValueError(string userProperty);
}
