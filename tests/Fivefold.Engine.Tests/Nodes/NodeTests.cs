/*
 * Checks the node tree: where nodes lie under parents and anchors, which of them are updated, how
 * a row is laid out, and what ends when a node or scene goes. Positions are in canvas units, on a
 * canvas of 1080 by 1920. The tests that need frames or a window run in a HeadlessEngine, while
 * the row is arranged by a direct call.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Engine.Tests.Nodes;

public sealed class NodeTests
{
    [Fact]
    public void ReparentingKeepsThePlaceScaleAndAngleOnScreen()
    {
        using var host = new HeadlessEngine();
        var from = host.Show(new Node { Rotation = 30 }.At(100, -200).Scaled(2));
        var to = host.Show(new Node { Rotation = -90, Pivot = Vector2.Zero }.At(-50, 400).Sized(300, 200).Scaled(0.5f));
        var child = from.Add(new Node { Anchors = Anchors.BottomRight }.At(10, 20));
        var probe = child.ToWorld(new Vector2(40, 10));

        // To stay put, the child needs a local scale of 2 / 0.5 = 4 and a local angle of 30 -
        // (-90) = 120. The probe lies away from the child's middle, so an error in either shows up
        // as a distance.
        child.SetParent(to);

        Assert.InRange(Vector2.Distance(probe, child.ToWorld(new Vector2(40, 10))), 0, 0.01f);
        Assert.Empty(from.Children);
        Assert.Throws<InvalidOperationException>(() => to.SetParent(child));
    }

    [Fact]
    public void AnchorsPinStretchAndFollowTheWindow()
    {
        using var host = new HeadlessEngine();
        host.Screen.Resize(1000, 960);

        var corner = host.Show(new Node { Anchors = Anchors.TopRight }.At(-100, 100).Sized(40, 20));
        var inset = host.Show(new Node { Anchors = Anchors.Fill }.Sized(-80, -120));
        var backdrop = host.Show(new Node { Anchors = Anchors.Window });

        // At 1000 by 960 the scale is 960 / 1920 = 0.5, so the window is 2000 canvas units wide
        // and reaches 460 past the canvas on either side. With Fill, a negative size is an inset
        // split between two sides: -80 leaves 40 at each.
        Assert.Equal(new SKRect(960, 90, 1000, 110), corner.WorldBounds());
        Assert.Equal(new SKRect(40, 60, 1040, 1860), inset.WorldBounds());
        Assert.Equal(new SKRect(-460, 0, 1540, 1920), backdrop.WorldBounds());
    }

    [Fact]
    public void DestroyingEndsEverythingUnderTheNodeBeforeItReturnsEvenIfAListenerFails()
    {
        using var host = new HeadlessEngine();
        var parent = host.Show(new Node());
        var child = parent.Add(new Node());
        var tween = child.FadeTo(0, 1).AsTask();
        var wait = host.Frames.Delay(1, child.Lifetime);
        var heard = new List<string>();
        parent.Destroyed += () => throw new InvalidOperationException("bad listener");
        parent.Destroyed += () => heard.Add("parent");
        child.Destroyed += () => heard.Add("child");
        host.Log.ExpectError("bad listener");

        parent.Destroy();
        // A second call must do nothing, or the listeners would be heard twice. No frame runs
        // before the checks, so the tween and the delay must be cancelled within the first call.
        parent.Destroy();

        Assert.Equal(["parent", "child"], heard);
        Assert.True(tween.IsCanceled && wait.IsCanceled);
        Assert.False(parent.Add(new Node()).Exists());
    }

    [Fact]
    public void OnlyActiveNodesAreUpdated()
    {
        using var host = new HeadlessEngine();
        var parent = host.Show(new Node { Active = false });
        var updates = 0;
        parent.Add(new Node()).Updated += _ => updates++;

        host.Step(3);
        parent.Active = true;
        host.Step(2);

        Assert.Equal(2, updates);
    }

    [Fact]
    public void LoadingASceneDestroysTheOldOneButNotWhatIsKept()
    {
        using var host = new HeadlessEngine();
        var scenes = host.Engine.Scenes;
        scenes.AddScene("Next", () => new Node());
        var (passing, kept) = (host.Show(new Node()), scenes.Keep(new Node()));

        // An unknown name must fail before the current scene is touched.
        Assert.Throws<InvalidOperationException>(() => host.Await(scenes.LoadScene("Missing")));
        Assert.True(passing.Exists());
        host.Await(scenes.LoadScene("Next"));

        Assert.Equal(("Next", false, true), (scenes.ActiveScene.Name, passing.Exists(), kept.Exists()));
    }

    [Fact]
    public void ARowCentresItsActiveChildrenAndTakesTheirSize()
    {
        using var host = new HeadlessEngine();
        var (left, right) = (new Node().Sized(100, 50), new Node().Sized(200, 80));
        var row = new RowLayout { Spacing = 20, Padding = new Vector2(10) }
            .With(left, new Node { Active = false }.Sized(500, 500), right);

        row.Arrange();

        // The width is 10 + 100 + 20 + 200 + 10 = 340; the inactive child adds neither size nor
        // spacing. From the left edge at -170, the centres are -170 + 10 + 50 = -110 and -170 +
        // 130 + 100 = 60.
        Assert.Equal((-110f, 60f, new Vector2(340, 100)), (left.Position.X, right.Position.X, row.Size));
    }
}
