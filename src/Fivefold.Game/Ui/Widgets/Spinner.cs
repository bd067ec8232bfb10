using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>Five balls that circle while the game waits.</summary>
public sealed class Spinner : Node
{
    private const float TurnsPerSecond = 0.7f;

    private float _turns;

    public Spinner(float diameter = 200)
    {
        Size = new Vector2(diameter);
        this.With(TitleLogo.Colors.Select(color => new Image(BallArt.Body(color), diameter * 0.27f)));
        OnUpdate(0);
    }

    /// <summary>False for a spinner that its owner turns as a whole.</summary>
    public bool Circles { get; init; } = true;

    protected override void OnUpdate(float deltaTime)
    {
        _turns = Circles ? (_turns + (deltaTime * TurnsPerSecond)) % 1 : 0;
        for (var i = 0; i < Children.Count; i++)
        {
            // Each ball hurries over the bottom and lingers at the top.
            var angle = (_turns + ((float)i / Children.Count)) * MathF.Tau;
            var (sin, cos) = MathF.SinCos(angle - (0.3f * MathF.Sin(angle)));
            Children[i].Position = new Vector2(sin, -cos) * Size * 0.365f;
        }
    }
}
