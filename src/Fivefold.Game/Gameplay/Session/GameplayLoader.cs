using Fivefold.Engine.Scenes;
using Fivefold.Game.Core.Assets;

namespace Fivefold.Game.Gameplay.Session;

/// <summary>Loads the engine scene of the gameplay.</summary>
public interface IGameplayLoader
{
    /// <summary>Completes when the scene has loaded. A load cannot be cancelled.</summary>
    Task LoadScene(CancellationToken token);
}

/// <inheritdoc cref="IGameplayLoader"/>
public sealed class GameplayLoader(IAssetProvider assetProvider, SceneManager scenes)
    : AssetLoaderBase(assetProvider), IGameplayLoader
{
    public const string SceneName = "GameplayScene";

    public Task LoadScene(CancellationToken token) => scenes.LoadScene(SceneName);
}
