/*
 * Writes events to the telemetry folder and hands user properties to a store that saves them
 * separately. That store may hold back summed amounts for a while, so logging an event or ending
 * the session also saves what is pending. Disposal ends the session. TrackSessionEvents has to be
 * set before Start for the start to be recorded.
 */
using System.Security.Cryptography;
using System.Text;
using Fivefold.Engine.Diagnostics;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Sdks.ProductAnalytics;

/// <summary>Product analytics that stays on this machine. What comes before the start is kept like the rest.</summary>
public sealed class LocalProductAnalytics(TelemetryFolder telemetry, TimeProvider clock)
    : IProductAnalyticsSdk, IDisposable
{
    private const string Service = TelemetryServices.ProductAnalytics;

    private readonly UserProperties _properties = new(telemetry, clock);
    private bool _isInSession;

    public bool Logging { get; set; }

    public bool TrackSessionEvents { get; set; }

    public void Start(string apiKey)
    {
        // Set even when session events are off, so that turning them on later still records the
        // end.
        _isInSession = true;
        if (TrackSessionEvents)
        {
            // Enough to tell the projects apart, without writing the key down.
            var project = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(apiKey)), 0, 4);
            telemetry.Write(Service, "session_start", ("project", project));
        }
    }

    public void EndSession()
    {
        if (_isInSession && TrackSessionEvents)
        {
            telemetry.Write(Service, "session_end");
        }

        // Clearing the flag keeps a Dispose after EndSession from writing a second end; unsaved
        // properties are saved either way.
        _isInSession = false;
        _properties.SaveIfChanged();
    }

    public void SetUserId(string userId) => telemetry.Write(Service, "identify", ("user id", userId));

    public void SetUserProperty(string name, object? value)
    {
        Trace($"Set {name}");
        _properties.Set(name, value);
    }

    public void SetUserPropertyOnce(string name, object value)
    {
        Trace($"Set once {name}");
        _properties.SetOnce(name, value);
    }

    public void AddUserProperty(string name, int amount) => Add(name, amount);

    /// <summary>
    /// NaN and the infinities have no decimal form and the cast would throw, so they add 0.
    /// </summary>
    public void AddUserProperty(string name, float amount) => Add(name, float.IsFinite(amount) ? (decimal)amount : 0);

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? properties)
    {
        Trace($"Event {name}");
        telemetry.Write(Service, name, properties);
        _properties.SaveIfChanged();
    }

    /// <summary>
    /// The purchase's own fields are set after Data is copied, so they win over equal keys: a
    /// "price" in Data is replaced by Price. The copy leaves the caller's dictionary unchanged.
    /// </summary>
    public void LogRevenue(RevenueRecord revenue) => LogEvent(
        "revenue",
        new Dictionary<string, object>(revenue.Data?.AsEnumerable() ?? [])
        {
            ["product id"] = revenue.ProductId,
            ["quantity"] = revenue.Quantity,
            ["price"] = revenue.Price,
            ["receipt"] = revenue.Receipt,
            ["receipt signature"] = revenue.ReceiptSignature,
            ["revenue type"] = revenue.RevenueType,
        });

    public void Dispose() => EndSession();

    private void Add(string name, decimal amount)
    {
        Trace($"Add to {name}");
        _properties.Add(name, amount);
    }

    private void Trace(string message)
    {
        if (Logging)
        {
            Log.Info($"[Analytics] {message}");
        }
    }
}
