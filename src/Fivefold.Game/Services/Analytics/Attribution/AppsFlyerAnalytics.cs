/*
 * Passes events and purchase reports to the attribution SDK unless sending is blocked. The other
 * senders end in the first SendEvent, which holds the only check, so a new kind of event should go
 * through it too. Three flags set from outside decide the outcome, and they can change between
 * events.
 */
using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Analytics.Logging;
using Fivefold.Sdks.Attribution;

namespace Fivefold.Game.Services.Analytics.Attribution;

/// <summary>Hands events to the attribution service, except those of a known tester.</summary>
public sealed class AppsFlyerAnalytics(IAttributionSdk sdk) : IAppsFlyerAnalytics
{
    private bool _isUserInitialized;
    private bool _isTestUser;
    private bool _isDebug;

    /// <summary>
    /// Debug blocks everything. A test user is blocked only once the user is initialized: with the
    /// test flag set but initialization still pending, events go out.
    /// </summary>
    public bool CanSentEventsToAppsflyer => !_isDebug && (!_isUserInitialized || !_isTestUser);

    public void SetUserInitStatus(bool isInitialized) => _isUserInitialized = isInitialized;

    public void SetUserTestStatus(bool isTest) => _isTestUser = isTest;

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        // A blocked event is dropped without a log line and is not sent later.
        if (!CanSentEventsToAppsflyer)
        {
            return;
        }

        sdk.SendEvent(eventName, parameters);
        var values = parameters?.Select(parameter => (parameter.Key, (object?)parameter.Value));
        Log.Info($"AppsFlyerEventSent: {eventName}{(values is null ? "" : $" [{LoggedValues.List(values)}]")}");
    }

    public void SendEvent(string name, string parameterName, string parameterValue) =>
        SendEvent(name, new Dictionary<string, string> { [parameterName] = parameterValue });

    public void PurchaseStatusEvent(StoreProduct product, AppsFlyerPurchaseStatus purchaseStatus, string type)
    {
        var price = product.LocalizedPrice.ToString(CultureInfo.InvariantCulture);
        var values = new Dictionary<string, string>();
        // Only a completed purchase carries revenue; the other statuses report the price alone, so
        // an abandoned checkout does not count as income. A completed purchase at 4.99 has "4.99"
        // in both values.
        if (purchaseStatus == AppsFlyerPurchaseStatus.Completed)
        {
            values["af_revenue"] = price;
        }

        values["af_price"] = price;
        values["af_currency"] = product.CurrencyCode;
        values["af_quantity"] = "1";
        values["af_content_type"] = type;
        values["af_content_id"] = product.Id;
        SendEvent(EventName(purchaseStatus), values);
    }

    /// <summary>
    /// Goes straight to the SDK, even while events are blocked.
    /// </summary>
    public void SetUserId(string userId) => sdk.SetCustomerUserId(userId);

    public void SetDebugStatus(bool isDebugStatus) => _isDebug = isDebugStatus;

    /// <summary>
    /// A status without a name here throws before anything is sent, so a new status needs its own
    /// entry.
    /// </summary>
    private static string EventName(AppsFlyerPurchaseStatus status) => status switch
    {
        AppsFlyerPurchaseStatus.Initiated => "af_initiated_checkout",
        AppsFlyerPurchaseStatus.Completed => "af_purchase",
        AppsFlyerPurchaseStatus.Cancelled => "purchase_cancelled",
        AppsFlyerPurchaseStatus.Failed => "purchase_failed",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };
}
