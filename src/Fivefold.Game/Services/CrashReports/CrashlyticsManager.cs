/*
 * Starts crash reporting for a user and passes keys, log lines and exceptions on to the SDK. The
 * sending methods do not ask whether Initialize has succeeded; they call the SDK either way.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.CrashReports;
using Fivefold.Sdks.Suite;

namespace Fivefold.Game.Services.CrashReports;

/// <inheritdoc />
public sealed class CrashlyticsManager(ISdkSuite suite, ICrashReportSdk sdk) : ICrashlyticsManager
{
    /// <summary>The suite's application, held from a passed dependency check on.</summary>
    public SuiteApp? App { get; private set; }

    /// <summary>
    /// A failed check is logged, not thrown; on a first start App then stays null and the user id
    /// unset.
    /// </summary>
    public async Task Initialize(string userId)
    {
        var status = await suite.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        App = suite.DefaultApp;
        sdk.SetUserId(userId);
    }

    /// <summary>
    /// Joins the values into one text: "a" and "b" become "a/b", and an empty sequence becomes an
    /// empty text.
    /// </summary>
    public void SetCustomKey(string key, IEnumerable<string> value) => sdk.SetCustomKey(key, string.Join("/", value));

    public void SendLog(string message) => sdk.AddLogLine(message);

    public void SendException(Exception exception) => sdk.RecordException(exception);
}
