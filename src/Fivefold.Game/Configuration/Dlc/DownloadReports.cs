using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <summary>When a download's progress is worth a report, and what the log says about bundles.</summary>
public static class DownloadReports
{
    /// <summary>Progress is reported only once it exceeds the last report by this factor.</summary>
    public const double ProgressStep = 1.1;

    public static string GetBundleStatus(long downloadSize) => downloadSize > 0 ? "REMOTE" : "CACHED";

    public static string Percent(float fraction) =>
        (Math.Round(fraction, 2) * 100).ToString("0", CultureInfo.InvariantCulture);

    public static string Megabytes(long bytes) =>
        Math.Round(bytes * 0.000001f, 2).ToString("0.## 'mb'", CultureInfo.InvariantCulture);

    public static string Seconds(TimeSpan time) => time.TotalSeconds.ToString(CultureInfo.InvariantCulture);

    public static string DescribeProgress(string asset, float fraction) =>
        $"Asset {asset} loading progress: {Percent(fraction)} ...";

    public static string DescribeBundle(string asset, long size, string loadPath) =>
        $"Asset {asset} info:\n bundle size => {Megabytes(size)},\n status => {GetBundleStatus(size)},\n"
        + $" loadPath => {loadPath}";

    /// <summary>The address of the key's bundle, or the empty text.</summary>
    /// <param name="failure">Leads the error that is logged when the lookup fails.</param>
    public static async Task<string> GetResourceLocation(IBundleCatalogue catalogue, string key, string failure)
    {
        var lookup = catalogue.Locate(key);
        await lookup.Ended;
        if (lookup.Error is { } error)
        {
            Log.Error($"{failure}. Error: {error.Message}");
        }

        return lookup.Result?.SelectMany(location => location.Dependencies).FirstOrDefault()?.InternalId ?? "";
    }
}
