using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Ui.Journey;

namespace Fivefold.Game.Gameplay.Results.Ladder;

/// <summary>A few stairs that rise to the right. The second is the player's and lies at its origin.</summary>
public sealed class StaircasePanelView : Node
{
    /// <summary>From one stair to the next.</summary>
    public static readonly Vector2 Step = new(244, -134);

    private const int StairCount = 4;

    public StaircasePanelView()
    {
        // The player's stair is gold after a loss too, where a tick would call the level won.
        StaircasesViews = [.. Enumerable.Range(-1, StairCount)
            .Select(place => new StaircaseView { Position = Step * place, ShowsTick = false })];

        // The lower stair is the nearer one, and stays out of the next one's shadow.
        this.With([.. StaircasesViews.Reverse()]);
    }

    /// <summary>From the lowest up.</summary>
    public IReadOnlyList<StaircaseView> StaircasesViews { get; }
}
