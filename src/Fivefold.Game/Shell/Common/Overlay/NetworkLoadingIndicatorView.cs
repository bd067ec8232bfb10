using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Shell.Common.Overlay;

/// <summary>A veil that keeps presses off the screens, with a spinner whose angle follows the clock.</summary>
public sealed class NetworkLoadingIndicatorView(Node spinner) : Node
{
    public const string TemplateKey = "NetworkLoadingIndicator/NetworkLoadingIndicatorPopup";

    private const double DegreesPerSecond = 180;

    public static NetworkLoadingIndicatorView Build()
    {
        var spinner = new Spinner { Circles = false };
        return new(spinner) { Anchors = Anchors.Fill, Children = { new Dimmer(), spinner } };
    }

    // Negative, because it turns counter-clockwise.
    protected override void OnUpdate(float deltaTime) =>
        spinner.Rotation = -(float)(GameEngine.Current.Frames.Time * DegreesPerSecond % 360);
}
