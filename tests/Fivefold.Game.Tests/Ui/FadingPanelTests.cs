/*
 * Switches a fading panel off and on while stepping time, and follows its button to see when the
 * picture is drawn, reachable and whole.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Ui;

public sealed class FadingPanelTests
{
    [Fact]
    public void ItsPictureFadesDeafToThePointerAndComesBackWhole()
    {
        using var host = new HeadlessEngine();
        var panel = host.Show(new Panel().At(100, 200));
        host.Step();
        var place = panel.Button.WorldPosition;

        panel.Active = false;
        // After 0.1 seconds the fade is still running: the button is drawn but cannot be clicked.
        // By 0.4 it is inactive.
        host.Advance(0.1);
        Assert.True(panel.Button.IsActiveInTree);
        Assert.False(host.CanReach(panel.Button));
        host.Advance(0.3);
        Assert.False(panel.Button.IsActiveInTree);

        // Back on in mid-fade.
        panel.Active = true;
        panel.Active = false;
        host.Advance(0.1);
        panel.Active = true;
        host.Advance(0.3);
        Assert.True(host.CanReach(panel.Button));
        // An interrupted fade must leave neither a shifted place nor a partial alpha behind.
        Assert.Equal((place, 1), (panel.Button.WorldPosition, panel.Button.Parent!.Alpha));

        panel.Active = false;
        // Destroying the panel in mid-fade must take the button along.
        panel.Destroy();
        Assert.True(panel.Button.IsDestroyed);
    }

    private sealed class Panel : FadingPanel
    {
        public Panel() => Face.Add(Button);

        public IconButton Button { get; } = IconButton.Gear();
    }
}
