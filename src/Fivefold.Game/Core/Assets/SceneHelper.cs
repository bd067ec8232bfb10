using Fivefold.Engine.Nodes;
using Fivefold.Engine.Scenes;

namespace Fivefold.Game.Core.Assets;

/// <summary>Offers a parent that goes with the active scene.</summary>
public interface ISceneHelper
{
    Node Root { get; }
}

/// <summary>Makes its root on demand, and anew after each scene load.</summary>
public sealed class SceneHelper(SceneManager scenes) : ISceneHelper
{
    private Node? _cachedInstance;

    public Node Root => _cachedInstance.Exists()
        ? _cachedInstance
        : _cachedInstance = scenes.ActiveScene.Add(new Node { Name = "SceneRoot", Anchors = Anchors.Fill });
}
