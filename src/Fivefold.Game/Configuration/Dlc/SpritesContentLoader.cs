/*
 * Loads sprites by key and keeps one per key, so repeated requests share it until Unload or
 * UnloadAll releases it. Callers do not own the sprite: unloading a key takes it from all who
 * asked this loader for it.
 */
using Fivefold.Engine.Frames;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <inheritdoc cref="ISpritesContentLoader"/>
public sealed class SpritesContentLoader(IBundleCatalogue catalogue, FrameLoop frames)
    : BaseContentLoader<Sprite>(catalogue, frames), ISpritesContentLoader
{
    private readonly Dictionary<string, Sprite> _loadedSprites = [];

    public async Task<Sprite?> LoadSprite(string key)
    {
        if (_loadedSprites.TryGetValue(key, out var known))
        {
            return known;
        }

        if (await LoadAsset(key) is { } sprite && !_loadedSprites.TryAdd(key, sprite))
        {
            // Of two overlapping loads of a key, the first to finish stays.
            Catalogue.Release(sprite);
        }

        // Read back from the dictionary so that overlapping callers get the one kept sprite, not
        // the released duplicate. A failed load stores nothing and gives null, so the next request
        // tries again.
        return _loadedSprites.GetValueOrDefault(key);
    }

    public void Unload(string sprite)
    {
        if (_loadedSprites.Remove(sprite, out var loaded))
        {
            Catalogue.Release(loaded);
        }
    }

    public override void UnloadAll()
    {
        foreach (var sprite in _loadedSprites.Values)
        {
            Catalogue.Release(sprite);
        }

        _loadedSprites.Clear();
    }
}
