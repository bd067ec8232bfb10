/*
 * Passes events and user properties to the analytics SDK once Initialize has found the suite's
 * dependencies available. The LogEvent overloads run through SendEvent, which checks the event
 * name, and that runs inside WhenStarted, which drops calls made before the start and catches
 * exceptions. SetUserProperty enters at WhenStarted and does its own checks. Callers get no
 * result, so a refusal shows only in the error log. Await Initialize before the first event,
 * because earlier ones are lost.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Analytics.Logging;
using Fivefold.Sdks.EventAnalytics;
using Fivefold.Sdks.Suite;

namespace Fivefold.Game.Services.Analytics.Events;

/// <summary>Sends to event analytics what passes its rules. Nothing is queued, retried or corrected.</summary>
public sealed class FirebaseAnalyticsAdapter(
    ISdkSuite suite,
    IEventAnalyticsSdk sdk,
    IEventParameterValidator validator,
    IFirebaseErrorLogger errors) : IFirebaseAnalyticsAdapter
{
    /// <summary>
    /// Once true it stays true; a failed dependency check leaves it as it was.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// An unavailable dependency is logged, not thrown, so a caller that needs to know has to read
    /// IsInitialized afterwards.
    /// </summary>
    public async Task Initialize(string userId)
    {
        var status = await suite.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            errors.LogFirebaseDependenciesError(status.ToString());
            return;
        }

        // The user id goes in before the flag lets events through, so that this adapter sends none
        // without it.
        sdk.SetUserId(userId);
        IsInitialized = true;
    }

    public void LogEvent(string name) => SendEvent(name, () =>
    {
        sdk.LogEvent(name);
        Log.Info($"FirebaseEventSent: {name}");
    });

    public void LogEvent(string name, string paramName, string paramValue) =>
        SendEventWith(name, new EventParameter(paramName, paramValue));

    public void LogEvent(string name, string paramName, long paramValue) =>
        SendEventWith(name, new EventParameter(paramName, paramValue));

    public void LogEvent(string name, string paramName, double paramValue) =>
        SendEventWith(name, new EventParameter(paramName, paramValue));

    /// <summary>
    /// Unsuitable parameters are left out one by one and the event still goes with the rest,
    /// whereas the overloads with a single parameter drop the whole event.
    /// </summary>
    public void LogEvent(string name, IEnumerable<CustomParameterBase> parameters) => SendEvent(name, () =>
    {
        // Copied to a list because the sequence is walked twice, once for the SDK and once for the
        // log. The log line shows the given parameters, also those left out.
        var given = parameters.ToList();
        // OfType removes the nulls that ToSdkParameter returns for unsupported types; Where then
        // removes those that break the key or length rules.
        sdk.LogEvent(name, [.. given.Select(p => ToSdkParameter(name, p)).OfType<EventParameter>().Where(IsValid)]);
        Log.Info($"FirebaseEventSent: {name}. Params: {LoggedValues.List(given.Select(p => (p.Key, p.Value)))}");
    });

    public void SetUserProperty(string name, string property) => WhenStarted(name, () =>
    {
        if (!validator.IsValidUserPropertyName(name))
        {
            errors.LogInvalidUserPropertyNameError(name);
        }
        else if (!validator.IsValidUserPropertyProperty(property))
        {
            errors.LogInvalidUserPropertyValueError(property);
        }
        else
        {
            sdk.SetUserProperty(name, property);
        }
    });

    private bool IsValid(EventParameter parameter) => validator.IsValidParameter(parameter.Key, parameter.Value);

    /// <summary>
    /// Picks the SDK parameter by the value's runtime type. A float or a bool, for example, matches
    /// no case and ends in the default branch.
    /// </summary>
    private EventParameter? ToSdkParameter(string eventName, CustomParameterBase parameter)
    {
        switch (parameter.Value)
        {
            case double number:
                return new EventParameter(parameter.Key, number);
            case int number:
                return new EventParameter(parameter.Key, number);
            case long number:
                return new EventParameter(parameter.Key, number);
            case string text:
                return new EventParameter(parameter.Key, text);
            case null:
                // WhenStarted catches this, so a parameter without a value costs the whole event,
                // while one of an unsupported type costs only itself.
                throw new ArgumentException($"Parameter {parameter.Key} has no value.", nameof(parameter));
            default:
                errors.LogInvalidEventParameterError(eventName, parameter.Key, LoggedValues.Text(parameter.Value));
                return null;
        }
    }

    private void SendEventWith(string name, EventParameter parameter) => SendEvent(name, () =>
    {
        if (!IsValid(parameter))
        {
            errors.LogInvalidEventParameterError(name, parameter.Key, LoggedValues.Text(parameter.Value));
            return;
        }

        sdk.LogEvent(name, parameter);
    });

    /// <summary>
    /// The name is checked inside WhenStarted, so before the start even a bad name is reported only
    /// as "not initialized".
    /// </summary>
    private void SendEvent(string name, Action send) => WhenStarted(name, () =>
    {
        if (!validator.IsValidEventName(name))
        {
            errors.LogInvalidEventNameError(name);
            return;
        }

        send();
    });

    /// <summary>
    /// The common gate for all sending. The name serves only the error message.
    /// </summary>
    private void WhenStarted(string name, Action work)
    {
        if (!IsInitialized)
        {
            errors.LogEventNotInitializedError();
            return;
        }

        try
        {
            work();
        }
        catch (Exception)
        {
            // A failure in analytics must not reach the game code that reported the event, so it
            // ends here as a log entry that names the event or property but not the cause.
            errors.LogEventLoggingError(name);
        }
    }
}
