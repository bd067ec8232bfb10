namespace Fivefold.Engine.Animation;

/// <summary>One animation of an <see cref="Animator"/>.</summary>
/// <param name="Name">What the state is played and awaited by.</param>
/// <param name="Seconds">Its length.</param>
/// <param name="Pose">Arranges the nodes for a progress from 0 to 1. After the end it leaves them alone.</param>
public sealed record AnimatorState(string Name, float Seconds, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows when this one has run its length.</summary>
    public string? Next { get; init; }

    /// <summary>Called as the progress passes their marks, in every run: for a sound, a burst, an event.</summary>
    public List<(float At, Action Call)> Cues { get; } = [];

    internal void Show(float time) => Pose?.Invoke(Loops ? time % 1 : Math.Min(time, 1));

    internal void Run(float from, float to)
    {
        if (!Loops && from > 1)
        {
            return;
        }

        Show(to);
        foreach (var (at, call) in Cues)
        {
            var mark = Loops ? at + MathF.Ceiling(from - at) : at;
            if (mark >= from && mark < to)
            {
                call();
            }
        }
    }
}
