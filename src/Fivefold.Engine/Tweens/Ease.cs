namespace Fivefold.Engine.Tweens;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The progress at a time from 0 to 1. Some eases leave that range on the way.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutSine => Reversed(Ease.InSine, t),
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.OutCubic => Reversed(Ease.InCubic, t),
        Ease.OutBack => Reversed(Ease.InBack, t),
        Ease.InOutSine => Mirrored(Ease.InSine, t),
        Ease.InOutQuad => Mirrored(Ease.InQuad, t),
        Ease.InOutCubic => Mirrored(Ease.InCubic, t),
        Ease.InOutBack => Mirrored(Ease.InBack, t),
        Ease.OutElastic => 1 - (MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f)),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    /// <summary>The progress of a movement that takes up the stretch from start to end of a longer one.</summary>
    public static float Between(this Ease ease, float start, float end, float t) =>
        ease.At((t - start) / (end - start));

    private static float Reversed(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    private static float Mirrored(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - (easeIn.At(2 - (2 * t)) / 2);

    /// <summary>A fall and three bounces, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.25f),
            < 2.5f => (2.25f, 0.0625f),
            _ => (2.625f, 0.015625f),
        };
        return 1 - height + ((x - peak) * (x - peak));
    }
}
