using System.Numerics;
using Fivefold.Engine.Input;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;

namespace Fivefold.Game.Lobby.Journey;

/// <summary>A scroll view that can only be pulled down a little for a peek ahead, and springs back.</summary>
public sealed class StairsScrollRect : ScrollView
{
    private const float LongestPull = 200;
    private const float ReturnSeconds = 0.2f;

    private Vector2? _dragStartPoint;

    public override void OnDragBegin(PointerEvent pointer)
    {
        // A later drag may begin on the way back, so only the first one finds the content at rest.
        _dragStartPoint ??= Content.Position;
        Content.KillTweens();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        var y = Content.Position.Y + pointer.Delta.Y;
        if (_dragStartPoint is { } rest && y > rest.Y && Content.Position.Y < rest.Y + LongestPull)
        {
            // One step of a fast mouse can be longer than the whole pull.
            Content.Position = rest with { Y = Math.Min(y, rest.Y + LongestPull) };
        }
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        if (_dragStartPoint is { } rest)
        {
            Content.MoveTo(rest, ReturnSeconds).Eased(Ease.Linear);
        }
    }

    /// <summary>Does nothing: the wheel would carry the staircase off for good.</summary>
    public override void OnWheel(float notches)
    {
    }
}
