namespace Fivefold.Sdks.CrashReports;

/// <summary>The crash-reporting service. It reports unhandled errors by itself, with the context given here.</summary>
public interface ICrashReportSdk
{
    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    /// <summary>Adds a line to the log of the next report.</summary>
    void AddLogLine(string line);

    /// <summary>Reports an error that the game handled.</summary>
    void RecordException(Exception exception);
}
