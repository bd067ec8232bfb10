using Fivefold.Game.Contracts.Services;

namespace Fivefold.Testing;

/// <summary>Crash reports that only remember what they were told.</summary>
public sealed class RecordingCrashReports : ICrashlyticsManager
{
    public string? UserId { get; private set; }

    public Dictionary<string, string> Keys { get; } = [];

    public List<string> Lines { get; } = [];

    public List<Exception> Exceptions { get; } = [];

    public Task Initialize(string userId)
    {
        UserId = userId;
        return Task.CompletedTask;
    }

    public void SetCustomKey(string key, IEnumerable<string> value) => Keys[key] = string.Join('/', value);

    public void SendLog(string message) => Lines.Add(message);

    public void SendException(Exception exception) => Exceptions.Add(exception);
}
