/*
 * Records SIGTERM, SIGINT or SIGHUP in a flag that HasArrived exposes, until disposal removes the
 * handlers.
 */
using System.Runtime.InteropServices;

namespace Fivefold.Desktop.Launch;

/// <summary>Turns the signals that ask a program to end into an orderly quit.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    /// <summary>
    /// Volatile because the handler sets it on a different thread from the one that reads it.
    /// </summary>
    private volatile bool _hasArrived;

    public QuitSignals() => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
    ];

    public bool HasArrived => _hasArrived;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext signal)
    {
        // Without this the system's default action would end the process at once.
        signal.Cancel = true;
        _hasArrived = true;
    }
}
