namespace Fivefold.Game.Core.Commands;

/// <summary>A step that reports its end through a callback, inside <see cref="Execute"/> or later.</summary>
public interface ICommand
{
    string? Description { get; set; }

    /// <summary>Smaller runs earlier.</summary>
    int Priority { get; }

    Action? OnSuccess { get; set; }

    /// <summary>Called with the fraction done.</summary>
    Action<float>? OnProgressChanged { get; set; }

    Action<Exception>? OnFail { get; set; }

    void Execute();

    /// <summary>Takes back what a failed execution has done.</summary>
    void Undo();

    /// <summary>False has the executor skip the command.</summary>
    bool IsAvailable();
}
