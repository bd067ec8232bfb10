using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Clears an ad network's cache and starts the ad SDK.</summary>
public sealed class AdvertisementInitializeCommand(IAdvertisement advertisement, GameEngine engine) : InstantCommand
{
    protected override void Run()
    {
        ClearVungleCache();
        advertisement.Initialize();
    }

    /// <summary>On Android the data folder is called "files" and the cache lies beside it.</summary>
    private void ClearVungleCache()
    {
        var dataFolder = Path.TrimEndingDirectorySeparator(engine.DataFolder);
        if (Path.GetFileName(dataFolder) != "files")
        {
            return;
        }

        try
        {
            engine.Files.DeleteDirectory(Path.Join(Path.GetDirectoryName(dataFolder), "no_backup", "vungle_cache"));
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
