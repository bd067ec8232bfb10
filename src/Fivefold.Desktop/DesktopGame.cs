using Fivefold.Desktop.Launch;
using Fivefold.Desktop.Sdl;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Startup;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Desktop;

/// <summary>One run of the game, from the data folder's lock to the last frame.</summary>
public static class DesktopGame
{
    /// <summary>Plays until the player quits, and returns the exit code.</summary>
    public static int Run(CommandLine command)
    {
        using var signals = new QuitSignals();
        using var folder = DataFolder.Open(command.DataFolder);
        using var log = new GameLog(folder.PathOf("logs"));
        try
        {
            var settings = SettingsFiles.Load(folder);
            StopOnError(() => Play(command, folder, settings, log, signals), log, folder);
        }
        catch (Exception refusal) when (refusal is LaunchException or SettingsException)
        {
            // Standard error is gone once the terminal is closed, or was never seen when the game came from a menu.
            log.Error(refusal.Message);
            throw;
        }

        return 0;
    }

    private static void StopOnError(Action work, ILogSink log, DataFolder folder)
    {
        try
        {
            work();
        }
        catch (Exception crash) when (crash is not (LaunchException or SettingsException))
        {
            log.Exception(crash);
            throw new LaunchException($"Fivefold stopped because of an error; see {folder.PathOf("logs")}.");
        }
    }

    private static void Play(
        CommandLine command, DataFolder folder, IConfiguration settings, GameLog log, QuitSignals signals)
    {
        var application = ThisComputer.DescribeApplication(settings, command.Link);
        var diagnostics = SettingsReader.Read<DiagnosticsSettings>(settings, DiagnosticsSettings.Section, null);
        using var services = new EmbeddedServices(folder, log);
        CodeWarmUp.Start();
        using var window = new NativeWindow(application, log);
        using var engine = new GameEngine(new EngineHost
        {
            Log = log,
            DataFolder = folder.FullPath,
            Device = ThisComputer.DescribeDevice(folder),
            Application = application,
            LaunchUrl = LinkOpener.Open,
        });
        var loop = new MainLoop(engine, window, signals) { Diagnostics = diagnostics };

        // The sky is on screen before anything slow begins.
        Artwork.ShowSky(engine);
        loop.Draw();
        window.SetIcon(Artwork.PaintIcon);

        // Another program may hold the services' database for a while, and the player may quit meanwhile.
        if (!loop.RunUntil(services.Starting))
        {
            Log.Info("[Desktop] Quitting before the services have started");
            return;
        }

        using (new GameApplication(engine, services.Connect(settings, engine.HttpHandlers)))
        using (AudioDevice.TryOpen(engine.Audio))
        {
            engine.Lifecycle.Quitting += () => Log.Info("[Desktop] Quitting");

            // Only while the game still stands, and only through the engine's log, does an error become a crash report.
            StopOnError(loop.Run, engine.Log, folder);
        }

        // The game has gone, and with it the last try at saving. What that could not keep is told as a launch error is.
        if (engine.Lifecycle.Loss is { } loss)
        {
            throw new LaunchException(loss);
        }
    }
}
