/*
 * Ties the protobuf loader to a cache folder of its own and ranks it above the JSON provider
 * unless a debug argument says otherwise.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>Provides the configuration as protocol-buffer messages. A debug link can change its priority.</summary>
public sealed class ProtobufConfigProvider(ProtobufConfigsLoader loader, IDebugMode debugMode, GameEngine engine)
    : IConfigProvider
{
    public const string DeepLinkPriority = "ProtoPriority";
    public const int DefaultPriority = 2;

    /// <summary>
    /// The argument is parsed anew at each access. A missing or non-integer one gives 2, while "0"
    /// puts this provider behind the JSON one at 1.
    /// </summary>
    public int Priority =>
        int.TryParse(debugMode.GetDebugModeArgument(DeepLinkPriority), CultureInfo.InvariantCulture, out var priority)
            ? priority
            : DefaultPriority;

    public IConfigsLoader Loader => loader;

    public string PersistentDataConfigsFolder => engine.DataFolder + "/ProtoConfigs";

    public ConfigurationContentType ContentType => ConfigurationContentType.Protobuf;
}
