namespace Fivefold.Sdks.ProductAnalytics;

/// <summary>The product-analytics service: events, and the properties of one user.</summary>
public interface IProductAnalyticsSdk
{
    /// <summary>Whether the SDK writes what it is given to the log.</summary>
    bool Logging { get; set; }

    /// <summary>Whether the start and the end of a session are reported as events.</summary>
    bool TrackSessionEvents { get; set; }

    void Start(string apiKey);

    void EndSession();

    void SetUserId(string userId);

    void SetUserProperty(string name, object? value);

    void SetUserPropertyOnce(string name, object value);

    void AddUserProperty(string name, int amount);

    void AddUserProperty(string name, float amount);

    void LogEvent(string name, IReadOnlyDictionary<string, object>? properties);

    void LogRevenue(RevenueRecord revenue);
}

/// <summary>One purchase.</summary>
public sealed record RevenueRecord(
    string ProductId,
    int Quantity,
    double Price,
    string Receipt,
    string ReceiptSignature,
    string RevenueType,
    IReadOnlyDictionary<string, object>? Data);
