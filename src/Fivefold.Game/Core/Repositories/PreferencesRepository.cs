/*
 * Reads the stored text once, in the constructor, and from then on answers from memory. Each
 * update replaces the cached record and writes its serialised form under the key derived from the
 * type.
 */
using Fivefold.Engine;

namespace Fivefold.Game.Core.Repositories;

/// <summary>A record kept as text in the plain preferences. Its user binds the serialiser.</summary>
public sealed class PreferencesRepository<T> : IPreferencesRepository<T>
{
    private readonly GameEngine _engine;
    private readonly ISerializer<string, T> _serializer;
    private readonly string _key;
    private T _cachedData;

    public PreferencesRepository(
        GameEngine engine,
        IKeysProvider<Type, string> keysProvider,
        ISerializer<string, T> serializer,
        IFactorySync<T> objectFactory)
    {
        _engine = engine;
        _serializer = serializer;
        _key = keysProvider.ProvideKey(typeof(T));
        var stored = serializer.DeserializeObject(engine.Preferences.GetString(_key, ""));
        _cachedData = stored ?? objectFactory.Create();
        // A freshly made record is written back at once, so the preferences hold it before anyone
        // calls Update.
        if (stored is null)
        {
            Update(_cachedData);
        }
    }

    /// <summary>
    /// Hands out the cached record itself: changes made inside a reference type reach the
    /// preferences only through Update.
    /// </summary>
    public T Get() => _cachedData;

    public void Update(T data)
    {
        _cachedData = data;
        _engine.Preferences.SetString(_key, _serializer.SerializeObject(data));
    }
}
