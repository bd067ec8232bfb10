/*
 * Runs the game's widgets in a headless engine and checks what a player would see and reach: tests
 * show nodes, let time pass or resize the window, then read pixels, the node tree or whether a
 * press gets through. xUnit builds the class anew for each case, so the engine in `_host` is not
 * shared and is disposed after the case. Play steps and draws frames for the allocation test,
 * while Popup is a bare card for the press test.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Game.Tests.Ui;

public sealed class KitTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APopupKeepsPressesUntilItIsDestroyedAndThenFadesWithoutATrace()
    {
        // The wide window makes room left of the canvas, where the button stands at x -400.
        _host.Screen.Resize(1600, 960);
        var layer = _host.Show(new Node { Anchors = Anchors.Fill });
        var beside = layer.Add(IconButton.Gear().AtCanvas(-400, 900));
        var popup = layer.Add(new Popup());
        Assert.False(_host.CanReach(beside));
        _host.Advance(0.5);
        Assert.True(_host.CanReach(popup.CloseBtn!));

        popup.Destroy();
        // No time has passed since Destroy, so the button must be reachable while the card's cream
        // is still drawn.
        Assert.True(_host.CanReach(beside));
        Assert.Equal(Theme.Cream, _host.Screen.ColorAt(540, 960));

        _host.Advance(0.3);
        Assert.Same(beside, Assert.Single(layer.Children));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 354)]
    [InlineData(7, 662)]
    public void TheBarIsOneUnbrokenStretchOfGold(float amount, int length)
    {
        _host.Show(new ProgressBar { FillAmount = amount }.AtCanvas(540, 960));

        // A row of pixels through the bar's middle, of which the gold ones have a red above 200.
        // An amount of 7 is expected to give the full 662, so amounts above one are capped.
        var gold = Enumerable.Range(0, 1080).Where(x => _host.Screen.ColorAt(x, 960).Red > 200).ToList();

        Assert.InRange(gold.Count, length - 4, length + 4);
        // A gap would shift the later positions away from the plain count. For an empty bar both
        // sides are empty.
        Assert.Equal(Enumerable.Range(gold.FirstOrDefault(), gold.Count), gold);
    }

    [Theory]
    [InlineData(2400, 600)]
    [InlineData(300, 1000)]
    public void TheSkyFillsAWindowOfAnyShape(int width, int height)
    {
        _host.Screen.Resize(width, height);
        _host.Show(new Sky());

        Assert.DoesNotContain(SKColors.Black, _host.Screen.Capture().Pixels);
    }

    // A window of few pixels for its length in units would have the backdrop painted much finer than it shows, at a
    // cost that grows as the window's scale shrinks. At most a quarter finer is what the window's least size takes.
    [Theory]
    [InlineData(1400, 1)]
    [InlineData(1400, 300)]
    [InlineData(8192, 200)]
    public void ABackdropIsPaintedAtLittleMoreThanTheWindowsPixels(int width, int height)
    {
        // Stays empty if the backdrop is never painted, which then fails the lower bound of 1.
        var painted = SKSizeI.Empty;
        _host.Screen.Resize(width, height);

        _host.Show(new Image(Painting.Backdrop((canvas, _) => painted = canvas.DeviceClipBounds.Size))
        {
            Anchors = Anchors.Window,
        });
        _host.Screen.Render();

        // Two pixels of margin on each side, so that the enlarged edge is not smeared.
        Assert.InRange(painted.Width, 1, (width * 1.25) + 4);
        Assert.InRange(painted.Height, 1, (height * 1.25) + 4);
    }

    [Fact]
    public void WhatMovesByItselfAllocatesNothing()
    {
        _host.Show(new Node { Anchors = Anchors.Fill }).With(
            new Sky(withMoon: true),
            new TitleLogo(),
            new Spinner(),
            new PointingHand(),
            new Character { IsTalking = true },
            new ProgressBar { FillAmount = 0.4f },
            new Label("69%", TextStyles.OnSky),
            new PillButton("Level 13", Tone.Green) { Position = new Vector2(0, 100) });
        // These 120 frames come first so that what is allocated once, such as on first use, is not
        // counted.
        Play(seconds: 6);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(seconds: 3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Play(int seconds)
    {
        for (var frame = 0; frame < seconds * 20; frame++)
        {
            _host.Engine.Step(0.05);
            _host.Screen.Render();
        }
    }

    private sealed class Popup() : CardPopupView("Settings", 820, 1040, hasCloseButton: true);
}
