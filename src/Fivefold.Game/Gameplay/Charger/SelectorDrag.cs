using System.Numerics;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>One hold of the selector: it catches up with the pointer softly, then follows it almost rigidly.</summary>
internal sealed class SelectorDrag(Vector2 selector, Vector2 pressedAt)
{
    private const float LerpStartSpeed = 1;
    private const float LerpEndSpeed = 100;
    private const float SnapAnimationTime = 0.15f;

    private readonly Vector2 _startMovePosition = new(selector.X, pressedAt.Y);
    private float _elapsedLerpTime;

    /// <summary>Whether it has lasted into a frame; a press released before that does nothing.</summary>
    public bool HasBegun { get; private set; }

    /// <summary>Whether the pointer has moved far enough to count as a drag.</summary>
    public bool HasMoved { get; set; }

    public Vector2 Target(Vector2 pointer) => _startMovePosition + pointer - pressedAt;

    /// <summary>Where the selector is after one more frame.</summary>
    public Vector2 Step(Vector2 position, Vector2 pointer, float deltaTime)
    {
        var speed = float.Lerp(LerpStartSpeed, LerpEndSpeed, Math.Min(_elapsedLerpTime / SnapAnimationTime, 1));
        _elapsedLerpTime += deltaTime;
        HasBegun = true;
        return Vector2.Lerp(position, Target(pointer), Math.Min(deltaTime * speed, 1));
    }
}
