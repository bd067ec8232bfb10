/*
 * Initialize creates a host node that outlives scenes, and StartRoutine starts routines on it and
 * records their handles. When the host is disabled or destroyed, StopAllRoutines stops what is
 * recorded.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Scenes;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Common.Lifecycle;

/// <summary>Runs routines on a node of its own. Without that node every operation does nothing.</summary>
public sealed class RoutineProvider(SceneManager scenes) : IRoutineProvider, IInitializable
{
    private readonly List<Routine> _routines = [];
    private RoutineHostBehaviour? _host;

    /// <summary>
    /// Tells only whether Initialize has run, because the field is not reset when the host is
    /// destroyed.
    /// </summary>
    public bool IsInitialized => _host is not null;

    public void Initialize()
    {
        _host = scenes.Keep(new RoutineHostBehaviour { Name = "Coroutine Behaviour" });
        _host.OnHostDestroyed += StopAllRoutines;
        _host.OnHostDisabled += StopAllRoutines;
    }

    public Routine? StartRoutine(Func<CancellationToken, Task> routine)
    {
        if (!_host.Exists())
        {
            return null;
        }

        var handle = _host.StartRoutine(routine);
        // Finished routines are dropped at each start, so the list does not grow with every
        // routine ever run.
        _routines.RemoveAll(earlier => !earlier.IsRunning);
        _routines.Add(handle);
        return handle;
    }

    public void StopRoutine(Routine? handle) => handle?.Stop();

    public void StopAllRoutines()
    {
        // The list is copied and emptied first, so a routine that starts or stops others while
        // being stopped cannot disturb the loop.
        var stopping = _routines.ToList();
        _routines.Clear();
        stopping.ForEach(StopRoutine);
    }
}
