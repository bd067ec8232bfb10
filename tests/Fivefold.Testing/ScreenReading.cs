using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Testing;

/// <summary>Finds things as a player does, by their words, or by name where their types are hidden.</summary>
public static class ScreenReading
{
    /// <summary>The texts that a view shows, in drawing order.</summary>
    public static IEnumerable<string> Texts(this Node view) =>
        view.FindAll<Label>().Where(label => label.IsActiveInTree && label.Text != "").Select(label => label.Text);

    public static PillButton Button(this Node view, string caption) =>
        view.FindAll<PillButton>().Single(button => button.Text == caption);

    /// <summary>The topmost node of that name on screen, or null.</summary>
    public static Node? Shown(this HeadlessEngine host, string name, Node? under = null) =>
        (under ?? host.Engine.Stage.Root).FindAll<Node>()
            .LastOrDefault(node => node.Name == name && node.IsActiveInTree);

    /// <summary>Clicks the node of that name, and fails if it is missing or covered.</summary>
    public static void Click(this HeadlessEngine host, string name, Node? under = null)
    {
        if (host.Shown(name, under) is not { } node || !host.CanReach(node))
        {
            throw new InvalidOperationException($"{name} cannot be clicked.");
        }

        host.Click(node);
        host.Step();
    }
}
