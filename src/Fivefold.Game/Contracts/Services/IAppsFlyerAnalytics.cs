namespace Fivefold.Game.Contracts.Services;

/// <summary>Attribution events. Those of a known tester are dropped, so that they do not skew campaigns.</summary>
public interface IAppsFlyerAnalytics
{
    /// <summary>Tells whether the value given to <see cref="SetUserTestStatus"/> can be trusted yet.</summary>
    void SetUserInitStatus(bool isInitialized);

    void SetUserTestStatus(bool isTest);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);

    void SendEvent(string name, string parameterName, string parameterValue);

    void PurchaseStatusEvent(StoreProduct product, AppsFlyerPurchaseStatus purchaseStatus, string type);

    void SetUserId(string userId);

    /// <summary>While set, no event is sent at all.</summary>
    void SetDebugStatus(bool isDebugStatus);
}

/// <summary>How far a purchase got.</summary>
public enum AppsFlyerPurchaseStatus
{
    Initiated = 0,
    Completed = 1,
    Cancelled = 2,
    Failed = 3,
}

/// <summary>A product of the app store, priced in the player's currency.</summary>
public sealed record StoreProduct(decimal LocalizedPrice, string CurrencyCode, string Id);
