namespace Fivefold.Sdks.Attribution;

/// <summary>The attribution service's add-on that credits ad revenue to the campaign that brought the player.</summary>
public interface IAdRevenueAddOn
{
    void Start();

    void LogAdRevenue(
        string network,
        MediationPlatform mediation,
        double revenue,
        string currency,
        IReadOnlyDictionary<string, string> extraValues);
}

/// <summary>The mediation through which an ad was sold.</summary>
public enum MediationPlatform
{
    AppLovinMax,
}
