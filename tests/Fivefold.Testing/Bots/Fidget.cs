using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Charger;

namespace Fivefold.Testing.Bots;

/// <summary>A player who clicks, drags and switches windows at random, and never waits for the screen.</summary>
public sealed class Fidget
{
    private static readonly double[] FrameLengths = [HeadlessEngine.FrameSeconds, 0.05, 0.1];

    private readonly HeadlessGame _game;
    private readonly Random _random;
    private readonly Action[] _acts;

    public Fidget(HeadlessGame game, int seed)
    {
        (_game, _random) = (game, new Random(seed));
        var (input, bot) = (game.Engine.Input, new Bot(game, seed));
        (int Weight, Action Act)[] habits =
        [
            (30, () => game.QueueClick(Anywhere())),
            (6, () => game.QueueClick(OnAButton())),
            (3, () => ClickTwice(OnAButton())),
            (2, Flurry),
            (6, () => game.Drag(OnAButton(), Anywhere(), frames: 2)),
            (6, () => game.Drag(Anywhere(), Anywhere(), frames: 2)),
            (3, () => input.Press(ToPixels(OnAButton()))),
            (3, () => input.Release(ToPixels(OnAButton()))),
            (3, () => input.Move(ToPixels(Anywhere()))),
            (2, () => input.Wheel(_random.Next(-5, 6))),
            (1, input.Leave),
            (3, SwitchFocus),
            (1, () => game.Engine.Lifecycle.SetPaused(!game.Engine.Lifecycle.IsPaused)),
            (1, () => game.Screen.Resize(_random.Next(200, 700), _random.Next(300, 700))),
            (6, () => game.Advance(_random.NextDouble(), 0.1)),

            // Left to chance alone, a run would hardly ever get through a tutorial, fill the charger or end a level.
            (12, bot.TryMove),
            (10, FollowTutorial),
            (1, FillCharger),
            (1, EndLevel),
        ];
        _acts = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
    }

    /// <summary>Does one thing, and then mostly lets a frame pass: several things may fall into one frame.</summary>
    public void Act()
    {
        Pick(_acts)();
        if (_random.Next(4) > 0)
        {
            var seconds = Pick(FrameLengths);
            _game.Advance(seconds, seconds);
        }
    }

    /// <summary>Comes back to the window and lets go of the mouse.</summary>
    public void CalmDown()
    {
        _game.Engine.Input.Cancel();
        _game.Engine.Lifecycle.SetPaused(false);
        _game.Engine.Lifecycle.SetFocus(true);
        _game.Step();
    }

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];

    private Vector2 ToPixels(Vector2 point) => _game.Engine.Stage.ToPixels(point);

    private Vector2 Anywhere() => (Stage.CanvasSize / 2)
        + (_game.Engine.Stage.WindowSize * new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f));

    // Covered buttons too: those are the clicks that a popup must keep.
    private Vector2 OnAButton() => OnOneOf(ShownButtons());

    private Vector2 OnOneOf(Button[] buttons) => buttons.Length > 0 ? Pick(buttons).WorldPosition : Anywhere();

    private Button[] ShownButtons() =>
        [.. _game.Engine.Stage.Root.FindAll<Button>().Where(button => button.IsActiveInTree)];

    /// <summary>What a stalled frame finds in its queue: clicks on several buttons that were all on offer.</summary>
    private void Flurry()
    {
        var offered = Array.FindAll(ShownButtons(), _game.CanReach);
        for (var clicks = _random.Next(2, 5); clicks > 0; clicks--)
        {
            _game.QueueClick(OnOneOf(offered));
        }
    }

    private void ClickTwice(Vector2 point)
    {
        _game.QueueClick(point);
        _game.Step(_random.Next(3));
        _game.QueueClick(point);
    }

    private void SwitchFocus()
    {
        _game.Engine.Input.Cancel();
        _game.Engine.Lifecycle.SetFocus(!_game.Engine.Lifecycle.HasFocus);
    }

    private void FollowTutorial()
    {
        if (_game.IsGuided())
        {
            _game.FollowTutorial();
        }
    }

    private void FillCharger()
    {
        if (!_game.IsGuided() && _game.Find<ChargerBoosterView>() is { IsActiveInTree: true } charger)
        {
            charger.IncreaseBar(1);
        }
    }

    private void EndLevel()
    {
        if (!_game.IsGuided() && _random.Next(2) == 0)
        {
            _game.Resolve<IDebugOptionsBridge>().SetValue(Pick([DebugOptionsParams.Win, DebugOptionsParams.Lose]));
        }
    }
}
