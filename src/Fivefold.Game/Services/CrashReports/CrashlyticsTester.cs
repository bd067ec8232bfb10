using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Services.CrashReports;

/// <summary>Put in a scene and set going, throws every 61 frames to try out crash reporting.</summary>
public sealed class CrashlyticsTester : Node
{
    private const int UpdatesBetweenExceptions = 60;

    private bool _isThrowing;
    private int _updatesBeforeException;

    public void StartThrowing() => _isThrowing = true;

    protected override void OnUpdate(float deltaTime)
    {
        if (_isThrowing && _updatesBeforeException-- == 0)
        {
            _updatesBeforeException = UpdatesBetweenExceptions;
            throw new InvalidOperationException("test exception please ignore");
        }
    }
}
