using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Shell.Common.Blocker;

/// <summary>An invisible pane over the whole window that swallows every press.</summary>
public sealed class InteractablePopupView : Node
{
    public const string TemplateKey = "Popups/InteractablePopup";

    public static InteractablePopupView Build() => new() { Anchors = Anchors.Window, BlocksPointer = true };
}
