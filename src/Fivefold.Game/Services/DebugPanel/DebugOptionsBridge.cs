/*
 * Passes each value given to SetValue on to the current subscribers, and drops them all on
 * disposal.
 */
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.DebugPanel;

/// <inheritdoc cref="IDebugOptionsBridge" />
public sealed class DebugOptionsBridge : IDebugOptionsBridge, IDisposable
{
    public event Action<string>? OnPropertyChanged;

    public void SetValue(string value) => OnPropertyChanged?.Invoke(value);

    public void Dispose() => OnPropertyChanged = null;
}
