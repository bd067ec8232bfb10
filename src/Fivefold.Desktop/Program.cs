/*
 * Turns the arguments into an exit code: 0 after printing help or the version, otherwise what the
 * game's run returns.
 */
using Fivefold.Desktop;
using Fivefold.Desktop.Launch;
using Fivefold.Desktop.Sdl;
using Fivefold.Game.Core.Injection;

var terminal = Terminal.OfThisProgram(ErrorBox.Show);
try
{
    var command = CommandLine.Parse(args, ThisComputer.Platform);
    if (command.Help || command.Version)
    {
        terminal.Print(command.Help ? CommandLine.Usage : $"Fivefold {ThisComputer.Version}");
        return 0;
    }

    return DesktopGame.Run(command);
}
catch (Exception failure) when (failure is LaunchException or SettingsException)
{
    terminal.Refuse(failure.Message);
    // A SettingsException is no LaunchException, so the cast gives null and Failure is returned.
    return (failure as LaunchException)?.ExitCode ?? LaunchException.Failure;
}
