using System.Numerics;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Input;

/// <summary>Queues the host's pointer events and, each frame, routes them in order to the topmost node hit.</summary>
public sealed class PointerRouter
{
    // What lies under a resting pointer changes too, when a popup opens over a button.
    private const int FramesBetweenHoverChecks = 6;

    private readonly Stage _stage;
    private readonly ILogSink _log;
    private readonly Queue<Report> _reports = new();
    private readonly StackingOrder _order;
    private Gesture? _gesture;
    private IHoverHandler? _hovered;
    private bool _isInWindow;
    private int _framesSinceHoverCheck;

    internal PointerRouter(Stage stage, ILogSink log)
    {
        (_stage, _log) = (stage, log);
        _order = new StackingOrder(log, static node => !node.IgnoresPointer, static node => node.BlocksPointer);
    }

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Leave,
        Cancel,
    }

    /// <summary>The pointer on the canvas.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>How far the pointer has moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The node that the pointer rests on, if it answers to that.</summary>
    public Node? Hovered => _hovered as Node;

    public void Move(Vector2 pixel) => _reports.Enqueue(new Report(Kind.Move, _stage.ToCanvas(pixel)));

    public void Press(Vector2 pixel) => _reports.Enqueue(new Report(Kind.Press, _stage.ToCanvas(pixel)));

    public void Release(Vector2 pixel) => _reports.Enqueue(new Report(Kind.Release, _stage.ToCanvas(pixel)));

    public void Wheel(float notches) => _reports.Enqueue(new Report(Kind.Wheel, Notches: notches));

    /// <summary>The pointer has left the window.</summary>
    public void Leave() => _reports.Enqueue(new Report(Kind.Leave));

    /// <summary>Ends a press without a click, as when the window loses the focus.</summary>
    public void Cancel() => _reports.Enqueue(new Report(Kind.Cancel));

    /// <summary>The node that a press on this canvas point would land on.</summary>
    public Node? HitTest(Vector2 point)
    {
        var placed = _order.Flatten(_stage.Root);
        for (var i = placed.Length - 1; i >= 0; i--)
        {
            if (Covers(placed[i], point))
            {
                return placed[i].Node;
            }
        }

        return null;
    }

    /// <summary>Every node at the canvas point that blocks the pointer, topmost first, covered or not.</summary>
    public List<Node> HitTestAll(Vector2 point)
    {
        var hits = new List<Node>();
        foreach (ref readonly var placed in _order.Flatten(_stage.Root))
        {
            if (Covers(placed, point))
            {
                hits.Add(placed.Node);
            }
        }

        hits.Reverse();
        return hits;
    }

    internal void Dispatch()
    {
        Delta = Vector2.Zero;
        var hadReports = _reports.Count > 0;
        while (_reports.TryDequeue(out var report))
        {
            _log.Guard((Router: this, report), static next => next.Router.Route(next.report));
        }

        if (hadReports || ++_framesSinceHoverCheck >= FramesBetweenHoverChecks)
        {
            _framesSinceHoverCheck = 0;
            _log.Guard(this, static router => router.UpdateHover());
        }
    }

    private static bool Covers(in PlacedNode placed, Vector2 point) =>
        placed.Clip.Contains(point)
        && Matrix3x2.Invert(placed.Transform, out var toLocal)
        && placed.Node.Bounds.Contains(Vector2.Transform(point, toLocal));

    private void Route(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                MoveTo(report.Position);
                break;
            case Kind.Press:
                EndGesture(releasedOver: null);
                (Position, _isInWindow) = (report.Position, true);
                _gesture = new Gesture(HitTest(Position), Position);
                _gesture.Begin();
                break;
            case Kind.Release:
                MoveTo(report.Position);
                EndGesture(HitTest(Position));
                break;
            case Kind.Wheel:
                HitTest(Position)?.FindUpwards<IWheelHandler>()?.OnWheel(report.Notches);
                break;
            case Kind.Leave:
                _isInWindow = false;
                break;
            case Kind.Cancel:
                EndGesture(releasedOver: null);
                break;
        }
    }

    private void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        (Position, _isInWindow) = (position, true);
        _gesture?.MoveTo(position);
    }

    private void EndGesture(Node? releasedOver)
    {
        var gesture = _gesture;
        _gesture = null;
        gesture?.End(Position, releasedOver);
    }

    private void UpdateHover()
    {
        var hovered = _isInWindow ? HitTest(Position)?.FindUpwards<IHoverHandler>() : null;
        if (hovered == _hovered)
        {
            return;
        }

        (var left, _hovered) = (_hovered, hovered);
        if (left is Node { IsDestroyed: false })
        {
            left.OnHoverChanged(false);
        }

        hovered?.OnHoverChanged(true);
    }

    private readonly record struct Report(Kind Kind, Vector2 Position = default, float Notches = 0);
}
