using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Journey;

/// <summary>A gift box on a stair, which rattles now and then.</summary>
public sealed class StairGiftView : Node
{
    private const float Side = 136;

    public StairGiftView(GiftType type)
    {
        GiftType = type;
        var sprite = type == GiftType.Ball ? Props.Gift : Props.ChargerGift;
        var box = new Image(sprite, Side) { Pivot = new Vector2(0.5f, 1) };
        this.With(new Image(Props.GroundShadow, Side, 30).At(0, -28), box.At(0, -26));
        new Animator(this).Add(new AnimatorState("Idle", 3.2f, t => box.Rotation = Rattle(t * 5 - 3.5f, 7))
        {
            Loops = true,
        });
    }

    public GiftType GiftType { get; }

    public IReadOnlyList<RewardConfig> Reward { get; private set; } = [];

    /// <summary>The tilt of a box that shakes three times while the progress runs from 0 to 1.</summary>
    public static float Rattle(float t, float degrees) =>
        t is > 0 and < 1 ? degrees * MathF.Sin(t * 3 * MathF.Tau) * MathF.Sin(t * MathF.PI) : 0;

    public void SetUpReward(IReadOnlyList<RewardConfig> reward) => Reward = reward;
}
