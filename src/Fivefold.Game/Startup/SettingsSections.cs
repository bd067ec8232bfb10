using Fivefold.Game.Core.Injection;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Startup;

/// <summary>
/// Every settings section that the modules read, with the checks that their installers make. A host reads them all
/// before it opens anything, so that a wrong setting ends the launch there and not in a window that closes at once.
/// It runs the installers' own reading of them, so no module's settings can be left out.
/// </summary>
public static class SettingsSections
{
    /// <summary>Reads and checks the sections as the installers will.</summary>
    /// <param name="configuration">
    /// The settings as the player left them: the checks let a blank address through, which the local services fill.
    /// </param>
    /// <exception cref="SettingsException">A setting is of the wrong kind or has a wrong value.</exception>
    public static void Check(IConfiguration configuration)
    {
        var throwaway = new BindingRegistry(engine: null, configuration);
        foreach (var installer in GlobalInstallers.Create())
        {
            installer.CheckSettings(throwaway);
        }
    }
}
