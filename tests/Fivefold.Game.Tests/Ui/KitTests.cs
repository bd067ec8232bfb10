using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Ui;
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
        _host.Screen.Resize(1600, 960);
        var layer = _host.Show(new Node { Anchors = Anchors.Fill });
        var beside = layer.Add(IconButton.Gear().AtCanvas(-400, 900));
        var popup = layer.Add(new Popup());
        Assert.False(_host.CanReach(beside));
        _host.Advance(0.5);
        Assert.True(_host.CanReach(popup.CloseBtn!));

        popup.Destroy();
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

        var gold = Enumerable.Range(0, 1080).Where(x => _host.Screen.ColorAt(x, 960).Red > 200).ToList();

        Assert.InRange(gold.Count, length - 4, length + 4);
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
