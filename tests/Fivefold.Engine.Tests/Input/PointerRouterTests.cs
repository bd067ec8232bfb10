/*
 * Drives pointer input through a HeadlessEngine and checks which widget reacts. The tests show
 * nodes, send presses, drags or hovers, and then read either a widget's state or _clicks, to which
 * the buttons from NewButton add their names. xUnit builds a new instance for each test case, so
 * that list starts empty.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Testing;

namespace Fivefold.Engine.Tests.Input;

public sealed class PointerRouterTests
{
    private static readonly Vector2 Middle = Stage.CanvasSize / 2;

    private readonly List<string> _clicks = [];

    /// <summary>
    /// The points are window pixels for canvas point (540, 1730). The canvas is fitted whole and
    /// centred: at 540 by 1400 the scale is 0.5 and the bars above and below are (1400 - 960) / 2 =
    /// 220 pixels, so y is 865 + 220 = 1085.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 270, 865)]
    [InlineData(1920, 1080, 960, 973)]
    [InlineData(540, 1400, 270, 1085)]
    public void APressAndReleaseInOneFrameIsAClickAtAnyWindowSize(int width, int height, int x, int y)
    {
        using var host = new HeadlessEngine();
        host.Screen.Resize(width, height);
        host.Show(NewButton("start").AtCanvas(540, 1730).Sized(10, 10));

        host.Engine.Input.Press(new Vector2(x, y));
        host.Engine.Input.Release(new Vector2(x, y));
        host.Step();

        Assert.Equal(["start"], _clicks);
    }

    [Fact]
    public void TheTopmostNodeTakesThePressButAFullHitTestSeesThroughIt()
    {
        using var host = new HeadlessEngine();
        var lifted = host.Show(NewButton("lifted"));
        var plain = host.Show(NewButton("plain"));

        host.Click(Middle);
        // Shown last, so it lies above both buttons and takes the second click although its alpha
        // is 0. The third click gets through only because sorting order 1 lifts a button above it.
        var blocker = host.Show(new Node { Anchors = Anchors.Window, BlocksPointer = true, Alpha = 0 });
        host.Click(Middle);
        lifted.SortingOrder = 1;
        host.Click(Middle);

        Assert.Equal(["plain", "lifted"], _clicks);
        Assert.Equal([lifted, blocker, plain], host.Engine.Input.HitTestAll(Middle));
    }

    [Fact]
    public void ThereIsNoClickWhenThePressStraysIsCancelledOrTheButtonIsOff()
    {
        using var host = new HeadlessEngine();
        var button = host.Show(NewButton("button"));

        host.Press(Middle);
        host.Release(Vector2.Zero);
        host.Press(Middle);
        host.Engine.Input.Cancel();
        host.Release(Middle);
        button.Interactable = false;
        host.Click(Middle);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void HoverEndsWhenSomethingCoversTheRestingPointer()
    {
        using var host = new HeadlessEngine();
        var button = host.Show(NewButton("button"));

        host.Hover(Middle);
        Assert.Equal(ButtonState.Hovered, button.State);
        // No pointer event follows, so the state can change only if hover is worked out again as
        // frames pass.
        host.Show(new Node { Anchors = Anchors.Window, BlocksPointer = true });
        host.Advance(0.2);

        Assert.Equal(ButtonState.Normal, button.State);
    }

    [Fact]
    public void DraggingAButtonInAListScrollsInsteadOfClickingAndClippedRowsAreOutOfReach()
    {
        using var host = new HeadlessEngine();
        var list = host.Show(new ScrollView().Sized(400, 400));
        var (near, far) = (NewButton("near").At(0, -100), NewButton("far").At(0, 200));
        list.Content.Sized(400, 600).With(near, far);
        Assert.False(host.CanReach(far));

        // The content is 200 units taller than the view, so a drag of 300 stops at offset 200.
        // That also brings the far button into reach for the click that follows.
        host.Drag(near.WorldPosition, near.WorldPosition - new Vector2(0, 300));
        host.Click(far);

        Assert.Equal(200, list.Offset);
        Assert.Equal(["far"], _clicks);
    }

    [Fact]
    public void AToggleFlipsAndASliderFollowsThePointer()
    {
        using var host = new HeadlessEngine();
        var toggle = host.Show(new Toggle().Sized(100, 100).At(0, 300));
        var slider = host.Show(new Slider { BlocksPointer = true }.Sized(400, 50));

        host.Click(toggle);
        // The slider is 400 wide around the middle, so 100 to the right is 300 / 400 = 0.75.
        host.Drag(Middle, Middle + new Vector2(100, 0));

        Assert.Equal((true, 0.75f), (toggle.IsOn, slider.Value));
    }

    private Button NewButton(string name)
    {
        var button = new Button().Sized(100, 100);
        button.Clicked += () => _clicks.Add(name);
        return button;
    }
}
