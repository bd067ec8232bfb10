using Fivefold.Engine;
using Fivefold.Engine.Frames;

namespace Fivefold.Game.Core.Commands;

/// <summary>Starts the release of unused assets, after all other commands, and does not wait for it.</summary>
public sealed class UnloadUnusedResourcesCommand(GameEngine engine) : BaseCommand
{
    public override string? Description { get; set; }

    public override int Priority => 10000;

    public override bool IsAvailable() => true;

    public override void Execute()
    {
        engine.UnloadUnusedAssets().Forget();
        OnSuccess?.Invoke();
    }

    public override void Undo()
    {
    }
}
