/*
 * Checks when and on which thread sprites are baked, that is, painted ahead of being drawn. Each
 * sprite from Plain notes the thread its painter ran on, and DrawUntil renders on the test's
 * thread until the expected bakes have happened.
 */
using System.Collections.Concurrent;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Widgets;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Engine.Tests.Rendering;

public sealed class BakingAheadTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    /// <summary>
    /// Painters may run off the test's thread, so the queue has to allow concurrent use.
    /// </summary>
    private readonly ConcurrentQueue<int> _paintingThreads = new();

    /// <summary>
    /// Compares with the calling thread, so it counts frame bakes only when read on the thread that
    /// renders.
    /// </summary>
    private int BakesInFrames => _paintingThreads.Count(thread => thread == Environment.CurrentManagedThreadId);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WhatABackdropHidesIsBakedUnseenAndNotAgainWhenItIsUncovered()
    {
        _host.Show(new Image(Plain(SKColors.Red), 200));
        var curtain = _host.Show(new Image(Plain(SKColors.Blue)) { Anchors = Anchors.Window });

        DrawUntil(() => BakesInFrames == 2);
        Assert.Equal(SKColors.Blue, _host.Screen.ColorAt(540, 960));

        curtain.Destroy();
        Assert.Equal(SKColors.Red, _host.Screen.ColorAt(540, 960));
        // Still 2, because the red sprite was baked while the opaque curtain hid it.
        Assert.Equal(2, BakesInFrames);
    }

    [Fact]
    public void ABackdropKeptReadyIsBakedOffTheMainThreadForEachWindowSize()
    {
        var backdrop = Plain(SKColors.Blue);
        _host.Engine.Renderer.KeepReady(backdrop);
        foreach (var (index, width) in ((int[])[540, 1001]).Index())
        {
            _host.Screen.Resize(width, 777);
            DrawUntil(() => _paintingThreads.Count == index + 1);
        }

        Assert.Equal(0, BakesInFrames);
        _host.Show(new Image(backdrop) { Anchors = Anchors.Window });
        // This is the last pixel of the 1001 by 777 window, where a backdrop baked too small would
        // leave a gap.
        Assert.Equal(SKColors.Blue, _host.Screen.Capture().GetPixel(1000, 776));
    }

    private Sprite Plain(SKColor color) => new((canvas, _) =>
    {
        canvas.Clear(color);
        _paintingThreads.Enqueue(Environment.CurrentManagedThreadId);
    })
    {
        IsOpaque = true,
    };

    /// <summary>
    /// Gives up after 90 seconds, so a bake that never comes fails the test instead of hanging it.
    /// </summary>
    private void DrawUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            _host.Screen.Render();
            return condition();
        },
        TimeSpan.FromSeconds(90)));
}
