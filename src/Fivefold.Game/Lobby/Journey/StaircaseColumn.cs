using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Ui.Journey;

namespace Fivefold.Game.Lobby.Journey;

/// <summary>The zigzag of stairs in its scroll view. Stairs fade out at both ends instead of being cut off.</summary>
internal sealed class StaircaseColumn : Node
{
    /// <summary>From one stair to the next on its right.</summary>
    public static readonly Vector2 Step = new(220, -190);

    // The current stair can be the twentieth, and the sky above it must not be empty.
    private const int StairCount = 26;

    // Heights on the canvas.
    private const float AimY = 1090;
    private const float LowestY = 1470;
    private const float BannerY = 150;
    private const float FadeLength = 150;

    private static readonly int[] Zigzag = [0, -1, 0, 1];

    private readonly StairsScrollRect _scrollRect = new() { Anchors = Anchors.Fill, ClipsChildren = false };
    private readonly StaircaseView[] _stairs = [.. Enumerable.Range(0, StairCount).Select(_ => new StaircaseView())];

    public StaircaseColumn()
    {
        Anchors = Anchors.Fill;
        var height = (StairCount * -Step.Y) + (Stage.CanvasSize.Y - LowestY);
        Add(_scrollRect).Content.Sized(Stage.CanvasSize.X, height);

        // Lower stairs lie in front, so the character on one is never hidden by the stair that it jumps to.
        for (var i = StairCount - 1; i >= 0; i--)
        {
            _scrollRect.Content.Add(_stairs[i]).At(0, (height / 2) - (Stage.CanvasSize.Y - LowestY) + (i * Step.Y));
        }
    }

    /// <summary>From the lowest upwards.</summary>
    public IReadOnlyList<StaircaseView> Stairs => _stairs;

    /// <summary>The height on the canvas below which stairs fade away.</summary>
    public float Floor { get; set; }

    public void ScrollTo(StaircaseView target)
    {
        // A stair's side follows from its number, so it stays on that side when the list starts ten stairs later.
        foreach (var stair in _stairs)
        {
            stair.At(Zigzag[stair.Order % Zigzag.Length] * Step.X, stair.Position.Y);
        }

        _scrollRect.ScrollTo(target.LevelCell, AimY / Stage.CanvasSize.Y);
    }

    protected override void OnLayout()
    {
        foreach (var stair in _stairs)
        {
            var y = stair.WorldPosition.Y;
            stair.Alpha = Math.Clamp(Math.Min(y - BannerY, Floor + StaircaseView.Height - 20 - y) / FadeLength, 0, 1);
        }
    }
}
