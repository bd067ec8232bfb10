/*
 * Ties the JSON loader to its own cache folder and a fixed priority of 1, so it ranks below the
 * protobuf provider's default of 2.
 */
using Fivefold.Engine;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>Provides the configuration as JSON.</summary>
public sealed class JsonConfigProvider(JsonConfigsLoader loader, GameEngine engine) : IConfigProvider
{
    public int Priority => 1;

    public IConfigsLoader Loader => loader;

    public string PersistentDataConfigsFolder => engine.DataFolder + "/Configs";

    public ConfigurationContentType ContentType => ConfigurationContentType.Json;
}
