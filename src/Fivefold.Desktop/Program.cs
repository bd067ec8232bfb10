using Fivefold.Desktop;
using Fivefold.Desktop.Launch;
using Fivefold.Game.Core.Injection;

try
{
    var command = CommandLine.Parse(args);
    if (command.Help || command.Version)
    {
        Console.WriteLine(command.Help ? CommandLine.Usage : $"Fivefold {ThisComputer.Version}");
        return 0;
    }

    return DesktopGame.Run(command);
}
catch (Exception failure) when (failure is LaunchException or SettingsException)
{
    Console.Error.WriteLine(failure.Message);
    return (failure as LaunchException)?.ExitCode ?? LaunchException.Failure;
}
