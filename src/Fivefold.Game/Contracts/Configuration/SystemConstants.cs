namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The product-analytics keys and the support address, from the settings section of the same name.</summary>
public sealed class SystemConstants
{
    public string AnalyticsProductionKey { get; init; } = "";

    public string AnalyticsDevelopmentKey { get; init; } = "";

    public string SupportEmail { get; init; } = "";
}
