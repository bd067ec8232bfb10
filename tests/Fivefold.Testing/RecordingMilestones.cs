using Fivefold.Game.Contracts.Services;

namespace Fivefold.Testing;

/// <summary>Attribution and event analytics that only remember the names of their events.</summary>
public sealed class RecordingMilestones : IAppsFlyerAnalytics, IFirebaseAnalyticsAdapter
{
    public List<string> Attributed { get; } = [];

    public List<string> Logged { get; } = [];

    public bool IsInitialized => true;

    public Task Initialize(string userId) => Task.CompletedTask;

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        Attributed.Add(eventName);

    public void SendEvent(string name, string parameterName, string parameterValue) => Attributed.Add(name);

    public void LogEvent(string name) => Logged.Add(name);

    public void LogEvent(string name, string paramName, string paramValue) => Logged.Add(name);

    public void LogEvent(string name, string paramName, long paramValue) => Logged.Add(name);

    public void LogEvent(string name, string paramName, double paramValue) => Logged.Add(name);

    public void LogEvent(string name, IEnumerable<CustomParameterBase> parameters) => Logged.Add(name);

    public void PurchaseStatusEvent(StoreProduct product, AppsFlyerPurchaseStatus purchaseStatus, string type)
    {
    }

    public void SetUserProperty(string name, string property)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void SetUserInitStatus(bool isInitialized)
    {
    }

    public void SetUserTestStatus(bool isTest)
    {
    }

    public void SetDebugStatus(bool isDebugStatus)
    {
    }
}
