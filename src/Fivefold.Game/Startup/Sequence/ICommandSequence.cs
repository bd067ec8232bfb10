namespace Fivefold.Game.Startup.Sequence;

/// <summary>Runs commands one after another, creating each when its turn comes.</summary>
public interface ICommandSequence
{
    /// <summary>Raised after each command with <see cref="CurrentProgress"/>.</summary>
    event Action<int>? OnProgressChanged;

    /// <summary>In percent: 0 until the last command has ended, and then 100.</summary>
    int CurrentProgress { get; }

    /// <summary>Adds a command type at the end, also during a run.</summary>
    void Append<T>();

    /// <summary>Starts the commands that have not run yet, and returns at once.</summary>
    void Execute();
}
