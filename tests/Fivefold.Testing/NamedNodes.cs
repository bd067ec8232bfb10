using Fivefold.Engine.Nodes;

namespace Fivefold.Testing;

/// <summary>Reaches nodes whose types are hidden, such as the debug panel's, by their names.</summary>
public static class NamedNodes
{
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
