namespace Fivefold.Game.Contracts.Common;

/// <summary>One awaitable step, such as those of start-up.</summary>
public interface ICommand
{
    Task ExecuteAsync(CancellationToken cancellationToken);
}
