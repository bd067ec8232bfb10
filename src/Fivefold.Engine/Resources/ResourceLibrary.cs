using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Resources;

/// <summary>The application's built-in assets by path: templates, clips, settings objects.</summary>
public sealed class ResourceLibrary(FrameLoop frames)
{
    private readonly Dictionary<string, Func<object>> _makers = [];
    private readonly Dictionary<string, object> _loaded = [];

    /// <summary>Registers an asset that is made at its first load. It replaces an earlier one of that path.</summary>
    public void Add(string path, Func<object> make)
    {
        _makers[path] = make;
        _loaded.Remove(path);
    }

    /// <summary>Registers a function that builds a node tree; it loads as an <see cref="ITemplate{T}"/>.</summary>
    public void AddTemplate<T>(string path, Func<T> build)
        where T : Node => Add(path, () => new Template<T>(build));

    /// <summary>The asset at the path, or null when there is none of that type.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (!_loaded.TryGetValue(path, out var asset) && _makers.TryGetValue(path, out var make))
        {
            _loaded[path] = asset = make();
        }

        return asset as T;
    }

    /// <summary>Loads in the next frame.</summary>
    public async Task<T?> LoadAsync<T>(string path)
        where T : class
    {
        await frames.NextFrame();
        return Load<T>(path);
    }

    /// <summary>Lets go of a loaded asset; its next load makes it anew.</summary>
    public void Unload(object asset)
    {
        foreach (var (path, loaded) in _loaded)
        {
            if (ReferenceEquals(loaded, asset))
            {
                _loaded.Remove(path);
            }
        }
    }
}
