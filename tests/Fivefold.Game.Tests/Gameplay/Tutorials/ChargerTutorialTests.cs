/*
 * Plays the charger tutorial from its text bubble to the blast, and checks its shorter paths. On a
 * full bar the steps are a tap that closes the bubble, opening the selector, dragging it and
 * blasting. FollowTutorial does what the hand shows, and the analytics events tell which steps
 * were counted. Levels come from With, whose settings fill the bar completely; a test that
 * replaces Settings loses that and must set the charge itself if it needs one.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Testing;
using Fivefold.Testing.Boards;
using static Fivefold.Game.Tests.Gameplay.Tutorials.TutorialLevels;

namespace Fivefold.Game.Tests.Gameplay.Tutorials;

public sealed class ChargerTutorialTests
{
    [Fact]
    public void TheHandLeadsFromTheBubbleToTheBlast()
    {
        using var level = new HeadlessLevel(With("Charger"));
        var (game, booster) = (level.Game, level.Booster);
        game.Advance(3);
        Assert.Equal((true, true, null), (booster.IsFilled, booster.TutorialTextBubble.Active, game.ShownHand()));

        // The first tap belongs to the bubble, wherever it lands.
        game.Click(booster.ActivateButton);
        // The tap landed on the activate button, yet it only closed the bubble. The selector opens
        // with the next one, under the hand's guidance.
        Assert.Equal((false, false), (booster.IsSelectorOpen, booster.TutorialTextBubble.Active));

        game.FollowTutorial();
        game.Advance(0.5);
        Assert.Same(level.Selector, game.ShownHand()!.Parent);
        // The panel cannot be closed while the hand is guiding. The end of this test shows that it
        // can be afterwards.
        Assert.False(game.CanReach(booster.ClosePanelButton));

        game.FollowTutorial();
        Assert.Same(booster.BlastButton, game.ShownHand()!.Parent);
        Assert.True(booster.TutorialHighlightButton.Active);

        game.FollowTutorial();
        game.Advance(3);
        Assert.Equal((false, false, null), (game.IsGuided(), booster.TutorialHighlightButton.Active, game.ShownHand()));
        Assert.Equal(Started("Charger", 1, 2, 3, 4), level.TutorialEvents());
        Assert.Single(level.Analytics.Named("charger blast"));
        // Unlike the board tutorials, this one earns no completion milestone.
        Assert.Empty(level.Milestones.Attributed.Concat(level.Milestones.Logged));

        level.OpenSelector();
        Assert.True(game.CanReach(booster.ClosePanelButton));
        Assert.Null(game.ShownHand());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WithWrongPressesInBetweenItStillEndsInABlast(int seed)
    {
        using var level = new HeadlessLevel(With("Charger") with { Seed = seed });
        var (game, random) = (level.Game, new Random(seed));
        while (game.IsGuided())
        {
            Assert.True(game.Frames.Time < 120, "The tutorial does not end.");
            for (var frame = 0; frame < 15; frame++)
            {
                // The blast button is spared because a stray blast before the drag would end the
                // script at step 3, as the next test shows. Each round sends 15 x 2 = 30 stray
                // clicks before the hand is followed once.
                level.QueueStrayClicks(random, 2, spared: level.Booster.BlastButton);
                game.Step();
            }

            game.FollowTutorial();
        }

        game.Advance(3);
        Assert.Equal(Started("Charger", 1, 2, 3, 4), level.TutorialEvents());
        Assert.Single(level.Analytics.Named("charger blast"));
    }

    /// <summary>
    /// Steps are numbered as they happen: skipping the drag makes the blast step 3, and no step 4
    /// follows.
    /// </summary>
    [Fact]
    public void ABlastWithoutADragIsTheThirdStep()
    {
        using var level = new HeadlessLevel(With("Charger"));
        level.FollowUntil(() => level.Booster.IsSelectorOpen);
        level.Game.Advance(0.5);

        level.Game.Click(level.Booster.BlastButton);

        Assert.Equal(Started("Charger", 1, 2, 3), level.TutorialEvents());
        Assert.Null(level.Game.ShownHand());
    }

    /// <summary>
    /// The bar starts at 90 of 100. The move completes five reds, which at 2 each add the missing
    /// 10, and only then does the hand appear. PlayTutorial is thus called twice, before and after
    /// the bar is full.
    /// </summary>
    [Fact]
    public void WithAPartlyFilledBarTheHandWaitsUntilPlayHasFilledIt()
    {
        using var level = new HeadlessLevel(With("Charger") with { Layout = "RRRR..R", Settings = NearlyFull });
        level.Game.PlayTutorial();
        level.Game.Advance(1);
        Assert.Null(level.Game.ShownHand());

        level.Move(from: (6, 0), to: (4, 0));
        level.Game.AdvanceUntil(() => level.Game.ShownHand() is not null);
        level.Game.PlayTutorial();

        Assert.Equal(Started("Charger", 1, 2, 3, 4), level.TutorialEvents());

        // This replaces the settings that With supplies, so it has to set the activation cost as
        // well as the starting charge.
        static void NearlyFull(GameSettings settings)
        {
            ChargeBy(settings, 90);
            settings.chargerAnyBallMatchEnergy = 2;
        }
    }

    /// <summary>
    /// The first tap is still asked for and reported as step 1. After it no hand appears, and the
    /// board can be reached at its centre.
    /// </summary>
    [Fact]
    public void WithTheChargerHiddenOneTapGivesThePlayerTheLevel()
    {
        var options = With("Charger") with { Settings = settings => settings.chargerAvailable = 2 };
        using var level = new HeadlessLevel(options);

        level.Game.PlayTutorial();

        Assert.Equal(Started("Charger", 1), level.TutorialEvents());
        Assert.Null(level.Game.ShownHand());
        Assert.True(level.Game.CanReach(level[4, 4]));
    }
}
