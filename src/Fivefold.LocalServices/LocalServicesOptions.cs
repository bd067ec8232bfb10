using Fivefold.Engine.Diagnostics;
using Microsoft.AspNetCore.Http;

namespace Fivefold.LocalServices;

/// <summary>What the local services are started with. The log and the clock are called from any thread.</summary>
public sealed record LocalServicesOptions(string DataFolder, string ContentFolder, ILogSink Log, TimeProvider Time)
{
    /// <summary>Where the build puts the content: beside the program.</summary>
    public static string ShippedContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static TimeSpan DefaultSessionLifetime { get; } = TimeSpan.FromHours(1);

    /// <summary>How long an access token works.</summary>
    public TimeSpan SessionLifetime { get; init; } = DefaultSessionLifetime;

    /// <summary>Sees each request before the services do; tests record calls and inject faults here.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Gateway { get; init; }
}
