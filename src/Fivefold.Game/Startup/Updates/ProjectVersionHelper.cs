/*
 * Compares the running build with two versions from the sign-in's app configuration and opens the
 * popup that fits. CheckValidAppVersion looks for the store's address first, then tests the
 * minimum version and last the recommended one. It needs a finished sign-in: ReadConfig throws
 * without a configuration, whereas a missing key only reads as null, which AppVersionLessThen
 * treats as no demand.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Startup.Updates;

/// <summary>Reads the versions and the store's address from the app configuration of the sign-in.</summary>
public sealed class ProjectVersionHelper(INavigation navigation, INorvaneAuthManager authManager, GameEngine engine)
    : IProjectVersionHelper
{
    private const string MinimumVersionKey = "minimumClientVersion";
    private const string RecommendedVersionKey = "recommendedClientVersion";

    private string UpgradeUrlKey =>
        engine.Device.Platform == PlatformKind.IPhonePlayer ? "clientUpgradeUrlIOS" : "clientUpgradeUrl";

    public bool AppVersionLessThen(string? version)
    {
        if (string.IsNullOrEmpty(version))
        {
            return false;
        }

        var (own, other) = (Numbers(engine.Application.Version), Numbers(version));
        // Compares part by part as numbers, and the first unequal part decides. 1.9 is older than
        // 1.10, since 9 is less than 10. The shorter version is filled up with zeros, so 1.2
        // equals 1.2.0; then no order differs from 0 and the result is false.
        return Enumerable.Range(0, Math.Max(own.Length, other.Length))
            .Select(position => own.ElementAtOrDefault(position).CompareTo(other.ElementAtOrDefault(position)))
            .FirstOrDefault(order => order != 0) < 0;
    }

    public bool CheckValidAppVersion()
    {
        // Both popups get this address for their button, so without it neither version is tested.
        if (ReadConfig(UpgradeUrlKey) is not { Length: > 0 } url)
        {
            Log.Warning($"Title data {UpgradeUrlKey} is not set");
            return true;
        }

        // The minimum comes first, so a build below both versions gets just the forced popup.
        if (AppVersionLessThen(ReadConfig(MinimumVersionKey)))
        {
            Open(NavigationRoutes.ForceUpdatePopup, url, outlivesScene: false);
            return false;
        }

        if (AppVersionLessThen(ReadConfig(RecommendedVersionKey)))
        {
            Open(NavigationRoutes.UpdatePopup, url, outlivesScene: true);
        }

        return true;
    }

    /// <summary>
    /// A part too large for an int also becomes 0, as TryParse fails on overflow.
    /// </summary>
    private static int[] Numbers(string version) => Array.ConvertAll(
        version.Split('.'), part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0);

    private string? ReadConfig(string key)
    {
        var config = authManager.Includes?.AppConfig
            ?? throw new InvalidOperationException("The sign-in brought no app configuration.");
        return config.StructValue?.Fields.GetValueOrDefault(key)?.StringValue;
    }

    private void Open(Route popup, string url, bool outlivesScene) => navigation.Navigate(
        popup,
        new() { [NavigationParams.GoToUrlKey] = url },
        popupLayer: PopupLayer.Top,
        dontDestroyOnSceneLoad: outlivesScene).Forget();
}
