using Fivefold.Game.Contracts.Common;

namespace Fivefold.Testing;

/// <summary>What a module hears from the shell, in a test's hands.</summary>
public sealed class ShellStandIn : IApplicationEventsProvider, IInternetConnectionChecker, IDebugMode, ISessionModel
{
    public event Action? OnAppQuit { add { } remove { } }

    public event Action<bool>? OnAppPause { add { } remove { } }

    public event Action<bool>? OnAppFocus;

    public Action<bool>? InternetStateChanged { get; set; }

    public Dictionary<string, string> DebugArguments { get; } = [];

    public bool IsTester { get; set; }

    public bool IsFirstSession => true;

    public string RealTimeSinceStartup => "1.5";

    public void SetFocus(bool hasFocus) => OnAppFocus?.Invoke(hasFocus);

    public Task<bool> CheckInternetConnectionAsync(CancellationToken cancellationToken) => Task.FromResult(true);

    public IReadOnlyDictionary<string, string> GetDebugModeArguments() => DebugArguments;

    public string? GetDebugModeArgument(string key) => DebugArguments.GetValueOrDefault(key);

    public bool SometimeWasStartedFromDebugDeeplink() => IsTester;

    public void RememberUserAsTester() => IsTester = true;
}
