using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Contracts.Common;

/// <summary>Runs routines for services that own no node.</summary>
public interface IRoutineProvider
{
    bool IsInitialized { get; }

    /// <summary>Starts a routine, which passes the token to its waits. Null when there is no host to run it.</summary>
    Routine? StartRoutine(Func<CancellationToken, Task> routine);

    void StopRoutine(Routine? handle);

    void StopAllRoutines();
}
