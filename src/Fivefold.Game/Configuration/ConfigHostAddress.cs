/*
 * Puts together the base address of the configuration from a host, a folder, the application
 * identifier and an environment name. The debug arguments are read at each call and nothing is
 * kept between calls.
 */
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Configuration;

/// <summary>Builds the address under which the configuration lies. A debug link can choose another one.</summary>
public sealed class ConfigHostAddress(ConfigHostSettings settings, IDebugMode debugMode, GameEngine engine)
{
    private const string Production = "prod";

    public string GetConfigsBaseLink()
    {
        var arguments = debugMode.GetDebugModeArguments();
        var environment = arguments.GetValueOrDefault("configsEnvironment", Production);
        if (!SafeName.IsSafe(environment))
        {
            Log.Warning($"[Configurations] The link's configsEnvironment is not a single name; using {Production}.");
            environment = Production;
        }

        environment = Uri.EscapeDataString(environment);
        // Without arguments the path is configs/{identifier}/prod; an accepted configsEnvironment
        // of "qa" gives configs-qa/{identifier}/qa.
        var folder = environment == Production ? "configs" : "configs-" + environment;
        // Only the presence of skipCDN counts, so skipCDN=false selects the storage host too.
        var host = arguments.ContainsKey("skipCDN") ? settings.StorageHost : settings.CdnHost;
        return $"https://{host}/{folder}/{engine.Application.Identifier}/{environment}";
    }
}
