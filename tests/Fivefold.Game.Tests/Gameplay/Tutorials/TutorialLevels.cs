using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Tutorials;

/// <summary>Levels that open a tutorial, and what the tests ask about them.</summary>
internal static class TutorialLevels
{
    /// <summary>The lines end exactly on their goals; the other levels go on unless given goals of their own.</summary>
    public static LevelOptions With(string tutorial, params GoalBody[] goals)
    {
        var level = LevelOptions.LevelOf(9, firstBalls: 20);
        level.tutorial = tutorial;
        GoalBody[]? usualGoals = tutorial == "Lines" ? [new("red", 5), new("blue", 5), new("green", 5)] : null;
        return new LevelOptions
        {
            Order = tutorial == "Charger" ? 20 : 2,
            Level = level,
            Goals = goals.Length > 0 ? goals : usualGoals,
            Settings = settings => ChargeBy(settings, 100),
        };
    }

    public static void ChargeBy(GameSettings settings, int percent) =>
        (settings.chargerActivationEnergyCost, settings.chargerTutorialEnergyFilled) = (100, percent);

    public static TutorialOverlayView Overlay(this HeadlessLevel level) => level.Game.WaitFor<TutorialOverlayView>();

    /// <summary>The tutorial's events, each as its name followed by its values.</summary>
    public static string[] TutorialEvents(this HeadlessLevel level) =>
    [
        .. level.Analytics.Events.Where(sent => sent.Name.StartsWith("tutorial "))
            .Select(sent => sent.Name + string.Concat(sent.Values.Select(value => $" {value.Key}={value.Value}"))),
    ];

    /// <summary>The start of a tutorial and these of its steps, as <see cref="TutorialEvents"/> lists them.</summary>
    public static string[] Started(string type, params IEnumerable<int> steps) =>
        [$"tutorial started type={type}", .. steps.Select(step => $"tutorial completed type={type} Step={step}")];

    public static (int X, int Y)[] LiveCells(this HeadlessLevel level) =>
        [.. level.Presenter.AllTiles.Where(tile => tile.IsSelectableTile).Select(tile => tile.Coordinates)];

    /// <summary>Queues clicks for the next frame, anywhere but on the settings button or the spared node.</summary>
    public static void QueueStrayClicks(this HeadlessLevel level, Random random, int count, Node? spared = null)
    {
        while (count > 0)
        {
            var point = new Vector2(random.NextSingle(), random.NextSingle()) * Stage.CanvasSize;
            var hit = level.Game.Engine.Input.HitTest(point);
            if (hit is null || (hit != spared && !hit.IsInside(level.View.SettingsBtn)))
            {
                level.Game.QueueClick(point);
                count--;
            }
        }
    }

    public static void FollowUntil(this HeadlessLevel level, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 3600, "The tutorial does not get there.");
            level.Game.FollowTutorial();
        }
    }
}
