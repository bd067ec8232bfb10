/*
 * Follows the open windows through navigation events and, after each one, decides whether the
 * banner should be visible. A single open route from the ad-free list is enough to hide it. While
 * the profile is not loaded or the rule refuses, the list is still kept up to date, so the first
 * event after that decides correctly.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Services.Ads.Banners;

/// <summary>Once the banner rule allows it, shows the banner everywhere but on the ad-free screens.</summary>
public sealed class InitAdBannerAppearence(
    INavigation navigation, IUserProfile profile, IAdDisplayManager rules, IAdBannerController banner) : IInitializable
{
    private static readonly Route[] ActiveRoutesWithoutAds =
    [
        NavigationRoutes.ResultsChallengesPopup,
        NavigationRoutes.LevelLoadingPopup,
        NavigationRoutes.ChallengeTutorialPopup,
        NavigationRoutes.ClassicTutorialPopup,
        NavigationRoutes.CompleteTutorialPopup,
        NavigationRoutes.LobbyLoading,
        NavigationRoutes.JourneyTutorialPopup,
        NavigationRoutes.LinesTutorialPopup,
    ];

    /// <summary>
    /// A list rather than a set: a route opened twice is held twice, and one close removes one
    /// entry.
    /// </summary>
    private readonly List<Route> _activeNavigationRoutes = [];
    /// <summary>
    /// The last state asked for; false matches a banner that is created hidden.
    /// </summary>
    private bool _isAdBannerShown;

    public void Initialize()
    {
        navigation.OnOpenWindowHandler += OnWindowOpened;
        navigation.OnCloseWindowHandler += OnWindowClosed;
    }

    private void OnWindowOpened(Route route)
    {
        _activeNavigationRoutes.Add(route);
        UpdateBanner();
    }

    private void OnWindowClosed(Route route)
    {
        _activeNavigationRoutes.Remove(route);
        UpdateBanner();
    }

    private void UpdateBanner()
    {
        if (!profile.Inited || !rules.IsBannerAdReady)
        {
            return;
        }

        // With the lobby and LevelLoadingPopup open this is false; closing the popup makes it
        // true.
        var show = !_activeNavigationRoutes.Intersect(ActiveRoutesWithoutAds).Any();
        if (show == _isAdBannerShown)
        {
            return;
        }

        _isAdBannerShown = show;
        if (show)
        {
            banner.ShowBanner();
        }
        else
        {
            banner.HideBanner();
        }
    }
}
