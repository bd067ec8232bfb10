using Fivefold.Engine.Scenes;
using Fivefold.Game.Core.Assets;

namespace Fivefold.Game.Lobby;

/// <summary>The names of the lobby's engine scenes.</summary>
public static class LobbyParams
{
    public const string LobbyScene = "LobbyScene";
}

/// <summary>Loads the lobby's own scene, an empty sky.</summary>
public sealed class LobbyLoader(IAssetProvider assetProvider, SceneManager scenes) : AssetLoaderBase(assetProvider)
{
    /// <summary>Cancelling ends the wait, not the load.</summary>
    public Task LoadScene(CancellationToken token) => scenes.LoadScene(LobbyParams.LobbyScene).WaitAsync(token);
}
