using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>The game's name over a line of five balls, through which a hop runs now and then.</summary>
public sealed class TitleLogo : Node
{
    private const float RowY = 128;
    private const float Pitch = 140;
    private const float HopHeight = 30;
    private const float HopSeconds = 0.42f;
    private const float Period = 2.6f;

    // Shared, because every curtain shows it and its outline is slow to paint.
    private static readonly Sprite Lettering =
        Label.Lettering("Fivefold", TextStyles.Headline.Sized(192) with { OutlineWidth = 18 });

    private readonly Image[] _balls = [.. Colors.Select(color => new Image(BallArt.Whole(color), 120))];
    private float _time;

    public TitleLogo()
    {
        Size = new Vector2(800, 380);
        Add(new Image(Lettering, 840, 280).At(0, -76));
        this.With(_balls);
        OnUpdate(0);
    }

    internal static IReadOnlyList<BallColor> Colors { get; } =
        [BallColor.Red, BallColor.Yellow, BallColor.Green, BallColor.Cyan, BallColor.Violet];

    protected override void OnUpdate(float deltaTime)
    {
        _time = (_time + deltaTime) % Period;
        for (var i = 0; i < _balls.Length; i++)
        {
            var hop = Math.Clamp((_time - 0.4f - (i * 0.1f)) / HopSeconds, 0, 1);
            _balls[i].Position = new Vector2((i - 2) * Pitch, RowY - (4 * hop * (1 - hop) * HopHeight));
        }
    }
}
