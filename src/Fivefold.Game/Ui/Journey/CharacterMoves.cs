using System.Numerics;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Ui.Journey;

/// <summary>Poses of the character for an animator, each a function of its progress from 0 to 1.</summary>
public static class CharacterMoves
{
    /// <summary>The progress of a jump at which the character leaves the ground.</summary>
    public const float TakeOff = 0.1f;

    /// <summary>The progress of a jump at which it lands. The rest is its wobble and its joy.</summary>
    public const float TouchDown = 0.4f;

    public const float JumpSeconds = 1.5f;

    private const float ArcHeight = 190;

    /// <summary>A crouch, a flight from one position to another, a soft landing and a hop of joy.</summary>
    public static void PoseJump(this Character character, Vector2 from, Vector2 to, float t)
    {
        var flight = Ease.Linear.Between(TakeOff, TouchDown, t);
        var joy = Arc(Ease.Linear.Between(0.62f, 0.82f, t));
        character.Position = Vector2.Lerp(from, to, flight) - new Vector2(0, (Arc(flight) * ArcHeight) + (joy * 46));
        character.Squash = (0.26f * Arc(Ease.InQuad.Between(0, TakeOff + 0.02f, t)))
            - (0.16f * Arc(Ease.Linear.Between(TakeOff, 0.28f, t)))
            + (0.3f * Arc(Ease.OutQuad.Between(TouchDown, 0.6f, t)))
            + (0.12f * Arc(Ease.OutQuad.Between(0.82f, 0.96f, t)));
        character.Shadow.Alpha = flight is > 0 and < 1 ? 0 : 1 - joy;
        character.Mood = t is > TouchDown and < 1 ? Mood.Happy : Mood.Calm;
        character.Gaze = t < TouchDown && to != from ? Vector2.Normalize(to - from) : null;
    }

    /// <summary>A small hop on the spot.</summary>
    public static void PoseHop(this Character character, Vector2 at, float t)
    {
        var height = Arc(Ease.Linear.Between(0.22f, 0.68f, t));
        character.Position = at - new Vector2(0, height * 34);
        character.Squash = (0.12f * Arc(Ease.Linear.Between(0, 0.24f, t)))
            + (0.12f * Arc(Ease.OutQuad.Between(0.68f, 1, t)));
        character.Shadow.Alpha = 1 - height;
    }

    /// <summary>A parabola from 0 up to 1 and back.</summary>
    private static float Arc(float t) => 4 * t * (1 - t);
}
