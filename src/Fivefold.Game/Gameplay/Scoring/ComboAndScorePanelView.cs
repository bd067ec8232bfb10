using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Gameplay.Scoring;

/// <summary>Holds the two panels that cheer a release. The combo panel shows at its position.</summary>
public sealed class ComboAndScorePanelView : Node
{
    public ComboAndScorePanelView() => this.With(ScorePanel, ComboPanel);

    public ScorePanelView ScorePanel { get; } = new();

    public ComboPanelView ComboPanel { get; } = new();
}
