/*
 * Decides whether the opening of a route counts as a change of window. IsWindowChange compares
 * paths, using the navigation's state at that moment and two fixed lists: routes that are left out
 * wherever they open, and pairs that are left out only in one order. It keeps no state of its own.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using static Fivefold.Game.Contracts.Routing.NavigationRoutes;

namespace Fivefold.Game.Shell.Common.Windows;

/// <summary>The filter of window-change reports. The reports are switched off: it listens to nothing.</summary>
public sealed class AnalyticWindowHandler(INavigation navigation, IAnalytics analytics) : IInitializable
{
    private static readonly IReadOnlyList<Route> ExcludedRoutes =
    [
        GameplayScene, ResultTransitionPopup, LevelLoadingPopup, ClassicModeResultPopup, ResultsChallengesPopup,
        HighScorePopup, LobbyLoading, EmptyScene, MainVexoPopup, InfoVexoPopup, TutorialVexoPopup,
        CongratulationsVexoPopup,
    ];

    /// <summary>
    /// JourneyResultPopup after ResultTransitionPopup is left out, but after another window this
    /// list lets it pass.
    /// </summary>
    private static readonly IReadOnlyList<(Route Current, Route Previous)> ExcludedPairs =
    [
        (JourneyResultPopup, ResultTransitionPopup),
        (JourneyTutorialPopup, GameplayScene),
        (CompleteTutorialPopup, JourneyTutorialPopup),
        (ClassicTutorialPopup, GameplayScene),
        (CompleteTutorialPopup, ClassicTutorialPopup),
        (ChallengeTutorialPopup, GameplayScene),
        (CompleteTutorialPopup, ChallengeTutorialPopup),
    ];

    /// <summary>Where the reports would go.</summary>
    public IAnalytics Analytics => analytics;

    public void Initialize()
    {
    }

    /// <summary>Whether the opening of a route passes the filter. Nothing is sent either way.</summary>
    public bool IsWindowChange(Route opened)
    {
        var previous = navigation.GetPreviousWindow();
        var current = navigation.GetCurrentWindow()?.Path;
        // The first two tests look at the opened route, and the pair test at the navigation's
        // current window. With no current window its path is null and no pair matches.
        return opened.Path != previous
            && !ExcludedRoutes.Any(route => route.Path == opened.Path)
            && !ExcludedPairs.Any(pair => pair.Current.Path == current && pair.Previous.Path == previous);
    }
}
