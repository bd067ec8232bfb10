namespace Fivefold.Game.Core.Commands;

/// <summary>Holds a command's callbacks and leaves its work to the derived class.</summary>
public abstract class BaseCommand : ICommand
{
    public abstract string? Description { get; set; }

    public abstract int Priority { get; }

    public Action? OnSuccess { get; set; }

    public Action<float>? OnProgressChanged { get; set; }

    public Action<Exception>? OnFail { get; set; }

    public abstract void Execute();

    public abstract void Undo();

    public abstract bool IsAvailable();
}
