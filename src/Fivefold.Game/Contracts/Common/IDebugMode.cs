namespace Fivefold.Game.Contracts.Common;

/// <summary>The testers' mode, switched on for good by one launch through a debug link.</summary>
public interface IDebugMode
{
    /// <summary>The arguments of this launch's debug link; empty after a normal launch.</summary>
    IReadOnlyDictionary<string, string> GetDebugModeArguments();

    /// <summary>Whether this or any earlier launch came through a debug link.</summary>
    bool SometimeWasStartedFromDebugDeeplink();

    /// <summary>Marks this installation as a tester's.</summary>
    void RememberUserAsTester();

    /// <summary>One argument of this launch's debug link, or null.</summary>
    string? GetDebugModeArgument(string key);
}
