using System.Numerics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Testing;

/// <summary>The player's mouse. Points are on the canvas, and every action takes the real input routing.</summary>
public static class HeadlessPointer
{
    public static void Hover(this HeadlessEngine host, Vector2 point)
    {
        host.Engine.Input.Move(host.Engine.Stage.ToPixels(point));
        host.Step();
    }

    public static void Press(this HeadlessEngine host, Vector2 point)
    {
        host.Engine.Input.Press(host.Engine.Stage.ToPixels(point));
        host.Step();
    }

    public static void Release(this HeadlessEngine host, Vector2 point)
    {
        host.Engine.Input.Release(host.Engine.Stage.ToPixels(point));
        host.Step();
    }

    /// <summary>A press and a release that the next frame will find; several can be queued for one frame.</summary>
    public static void QueueClick(this HeadlessEngine host, Vector2 point)
    {
        host.Engine.Input.Press(host.Engine.Stage.ToPixels(point));
        host.Engine.Input.Release(host.Engine.Stage.ToPixels(point));
    }

    public static void Click(this HeadlessEngine host, Vector2 point)
    {
        host.QueueClick(point);
        host.Step();
    }

    /// <summary>Clicks the middle of a node, and so whatever lies on top there.</summary>
    public static void Click(this HeadlessEngine host, Node node) => host.Click(host.CenterOf(node));

    /// <summary>Whether a click on the middle of the node would reach it.</summary>
    public static bool CanReach(this HeadlessEngine host, Node node) =>
        host.Engine.Input.HitTest(host.CenterOf(node))?.IsInside(node) ?? false;

    public static void Drag(this HeadlessEngine host, Vector2 from, Vector2 to, int frames = 20)
    {
        host.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            host.Hover(Vector2.Lerp(from, to, (float)i / frames));
        }

        host.Release(to);
    }

    private static Vector2 CenterOf(this HeadlessEngine host, Node node)
    {
        // A hit test brings the layouts up to date.
        host.Engine.Input.HitTest(Vector2.Zero);
        return node.ToWorld(new Vector2(node.Bounds.MidX, node.Bounds.MidY));
    }
}
