using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;

namespace Fivefold.Engine.Scenes;

/// <summary>Holds the one loaded scene and, drawn above it, the nodes that are kept across loads.</summary>
public sealed class SceneManager
{
    private readonly Stage _stage;
    private readonly ResourceLibrary _resources;
    private readonly Node _kept;

    internal SceneManager(Stage stage, ResourceLibrary resources)
    {
        _stage = stage;
        _resources = resources;
        ActiveScene = stage.Root.Add(new Node { Name = "Boot", Anchors = Anchors.Fill });
        _kept = stage.Root.Add(new Node { Name = "Kept", Anchors = Anchors.Fill });
    }

    /// <summary>Raised with the scene's name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The root of the loaded scene, named after it. What lies under it goes with it.</summary>
    public Node ActiveScene { get; private set; }

    /// <summary>Registers the function that builds a scene's contents.</summary>
    public void AddScene(string name, Func<Node> build) => _resources.AddTemplate(PathOf(name), build);

    /// <summary>Replaces the active scene in the next frame.</summary>
    public async Task LoadScene(string name)
    {
        var template = await _resources.LoadAsync<ITemplate<Node>>(PathOf(name))
            ?? throw new InvalidOperationException($"There is no scene named {name}.");

        ActiveScene.Destroy();
        ActiveScene = _stage.Root.Add(new Node { Name = name, Anchors = Anchors.Fill });
        ActiveScene.SendToBack();
        ActiveScene.Add(template.Create());
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Puts a node on the stage for the rest of the run, whichever scene is loaded.</summary>
    public T Keep<T>(T node)
        where T : Node => _kept.Add(node);

    private static string PathOf(string sceneName) => "Scenes/" + sceneName;
}
