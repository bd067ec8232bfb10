using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Session.Reporting;

namespace Fivefold.Game.Gameplay.Session;

/// <summary>What the end of a level needs to know of its screen.</summary>
/// <param name="View">The gameplay screen.</param>
/// <param name="Order">The level's place in the journey, which a win has left behind by the time it is shown.</param>
/// <param name="Analytics">Where the outcome is reported.</param>
/// <param name="Close">Closes the screen.</param>
/// <param name="Lifetime">Cancelled when the screen is gone.</param>
public sealed record LevelAttempt(
    BallsGameplayView View, int Order, IGameModeAnalyticsService Analytics, Action Close, CancellationToken Lifetime);
