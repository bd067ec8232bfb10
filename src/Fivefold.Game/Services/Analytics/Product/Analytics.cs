/*
 * Passes events, user properties and revenue on to the product analytics SDK and chooses the
 * project by the API key it starts with. SetDebugStatus has to come before InitAmplitude, which
 * reads the flag to pick the key; changing the flag later does not move a running session.
 * SwitchToDevEnvironment does that, whatever the flag says. Both ways to the test project meet in
 * StartAsTester.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.ProductAnalytics;

namespace Fivefold.Game.Services.Analytics.Product;

/// <summary>Hands events and user properties to product analytics, on the project that fits the player.</summary>
public sealed class Analytics(IProductAnalyticsSdk sdk) : IAnalytics
{
    public const string IsTestUser = "is test user";

    private bool _isDebug;

    public void InitAmplitude(string amplitudeProdApiKey, string amplitudeDevApiKey)
    {
        // Both switches are set ahead of the branch, so that they are in place before Start on
        // either project.
        sdk.Logging = true;
        sdk.TrackSessionEvents = true;
        if (_isDebug)
        {
            StartAsTester(amplitudeDevApiKey);
            return;
        }

        // Written as false and not left out, so that regular players carry the property too and an
        // earlier true is overwritten.
        SetUserProperty(IsTestUser, false);
        sdk.Start(amplitudeProdApiKey);
    }

    public void SetUserId(string userId) => sdk.SetUserId(userId);

    public void SetUserProperty(string name, bool property) => sdk.SetUserProperty(name, property);

    public void SetUserProperty(string name, int property) => sdk.SetUserProperty(name, property);

    public void SetUserProperty(string name, string? property) => sdk.SetUserProperty(name, property);

    public void SetUserProperty(string name, float property) => sdk.SetUserProperty(name, property);

    public void SetDebugStatus(bool isDebugStatus) => _isDebug = isDebugStatus;

    public void AddUserProperty(string name, int property) => sdk.AddUserProperty(name, property);

    public void AddUserProperty(string name, float property) => sdk.AddUserProperty(name, property);

    public void SetOnce(string name, string property) => sdk.SetUserPropertyOnce(name, property);

    /// <summary>
    /// The record takes its values by position. Receipt, signature and revenue type are
    /// neighbouring strings, so swapping two of them would still compile.
    /// </summary>
    public void LogRevenue(
        string productId,
        int quantity,
        double price,
        string receipt,
        string receiptSignature,
        string revenueType,
        IReadOnlyDictionary<string, object>? data) =>
        sdk.LogRevenue(new RevenueRecord(productId, quantity, price, receipt, receiptSignature, revenueType, data));

    /// <summary>
    /// Wraps the single pair in a dictionary and takes the same path as events with several
    /// parameters.
    /// </summary>
    public void SendEvent(string eventName, string parameterName, object parameter) =>
        SendEvent(eventName, new Dictionary<string, object> { [parameterName] = parameter });

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object>? analyticParams = null) =>
        sdk.LogEvent(eventName, analyticParams);

    public void SendEventOld(
        string eventName, IReadOnlyDictionary<string, object>? analyticParams, bool createDefaultDataObject = true)
    {
    }

    public void SwitchToDevEnvironment(string amplitudeDevApiKey)
    {
        // The running session is closed first, while the SDK still works with the previous key.
        sdk.EndSession();
        StartAsTester(amplitudeDevApiKey);
    }

    public void EnableLogging(bool isOn) => sdk.Logging = isOn;

    /// <summary>
    /// Keeps the key and the tester mark together, so that neither way into the test project can
    /// forget the mark.
    /// </summary>
    private void StartAsTester(string devApiKey)
    {
        sdk.Start(devApiKey);
        SetUserProperty(IsTestUser, true);
    }
}
