using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;

namespace Fivefold.Game.Gameplay.Utilities;

/// <summary>Draws the eye to a node by pulsing it twice.</summary>
public static class ScaleAnimator
{
    /// <summary>Never fails. A cancellation lets the running step end and skips the others.</summary>
    public static async Task PlayScaleAnimationAsync(
        Node target,
        float startScale,
        float endScale,
        float period,
        CancellationToken token,
        bool minimizeOnEnd = false,
        bool destroyOnEnd = false)
    {
        try
        {
            float[] steps = [endScale, startScale, endScale, minimizeOnEnd ? 0 : startScale];
            foreach (var scale in steps.TakeWhile(_ => !token.IsCancellationRequested))
            {
                await target.ScaleTo(scale, period, CancellationToken.None);
            }

            if (destroyOnEnd)
            {
                target.Destroy();
            }
        }
        catch (OperationCanceledException)
        {
            // The target was destroyed in the middle of a step.
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}
