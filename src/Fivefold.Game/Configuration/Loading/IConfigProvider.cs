using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>One way to get the configuration. The manager tries them from the highest priority down.</summary>
public interface IConfigProvider
{
    int Priority { get; }

    IConfigsLoader Loader { get; }

    /// <summary>The folder of the loader's cache.</summary>
    string PersistentDataConfigsFolder { get; }

    /// <summary>How the loader's records carry their content.</summary>
    ConfigurationContentType ContentType { get; }
}
