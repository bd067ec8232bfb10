using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>The path of a walk: a line with a dot on each corner, which the ball eats up as it goes.</summary>
public sealed class UILineRendererHandler : Node
{
    // The first step only brings the ball to the start of the line.
    private const int BeforeFirstStep = -2;

    private readonly List<GameTile> _lineRendererTiles = [];
    private Tween? _shrink;
    private int _linePointerIndex = BeforeFirstStep;

    public UILineRendererHandler() => LineRenderer = Add(new Polyline { Color = BoardArt.PathColor, Width = 14 });

    public Polyline LineRenderer { get; }

    /// <param name="cells">The cells between the ball and its destination, in walking order.</param>
    /// <param name="destination">Gets the outline and, unless it lies next to the ball, the arrow.</param>
    public void DrawPathLine(IReadOnlyList<GameTile> cells, GameTile destination)
    {
        ReturnDots();
        if (cells.Count > 0)
        {
            _lineRendererTiles.AddRange([.. cells, destination]);
            for (var k = 0; k <= cells.Count; k++)
            {
                var dot = _lineRendererTiles[k].CircleCenter;
                LineRenderer.Add(dot).WorldPosition = _lineRendererTiles[k].WorldPosition;
                dot.Active = k == 0
                    || (k < cells.Count && cells[k].CurrentArrowRotation != cells[k - 1].CurrentArrowRotation);
            }

            LineRenderer.SetPoints(_lineRendererTiles.Select(tile => tile.CircleCenter.Position));
            destination.SetArrowVisibility(true);
            destination.SetArrowRotation(cells[^1].CurrentArrowRotation);
        }

        destination.HighlightDestinationOutline(true);
    }

    /// <summary>
    /// A step has begun: slides the part of the line behind the ball onto the cell that it heads for.
    /// </summary>
    public void UpdateLineVisibility(float duration, Ease ease)
    {
        _shrink?.Complete();
        var last = ++_linePointerIndex;
        if (last < 0 || last >= _lineRendererTiles.Count - 1)
        {
            return;
        }

        var (from, to) = (LineRenderer.Points[last], LineRenderer.Points[last + 1]);
        _shrink = Tween.Value(this, 0, 1, duration, progress =>
        {
            for (var i = 0; i <= last; i++)
            {
                var dot = _lineRendererTiles[i].CircleCenter;
                dot.Position = Vector2.Lerp(from, to, progress);
                UpdateLineRenderer(i, dot);
            }
        }).Eased(ease);
    }

    public void UpdateLineRenderer(int index, Node dot) => LineRenderer.SetPoint(index, dot.Position);

    public void HidePathLine(GameTile destination)
    {
        ReturnDots();
        destination.SetArrowVisibility(false);
        destination.HighlightDestinationOutline(false);
    }

    private void ReturnDots()
    {
        _shrink?.Kill();
        _linePointerIndex = BeforeFirstStep;
        LineRenderer.SetPoints();
        foreach (var tile in _lineRendererTiles)
        {
            tile.Add(tile.CircleCenter).At(0, 0).Active = false;
        }

        _lineRendererTiles.Clear();
    }
}
