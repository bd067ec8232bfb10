using Fivefold.Testing;
using Fivefold.Testing.Windows;
using SkiaSharp;

namespace Fivefold.Desktop.Tests;

/// <summary>The built program in its real window.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public async Task TheWindowIsFilledAtAnySizeAndClosingItQuits()
    {
        await using var window = await GameWindow.Open(_folder.Path);
        Assert.Equal(new SKSizeI(540, 960), window.Bounds.Size);
        await window.WaitForColor(1070, 1910, IsPainted);

        // This point lies beside the canvas, in the spare width.
        await window.Resize(1200, 1080);
        await window.WaitForColor(1590, 1910, IsPainted);

        window.Close();
        await AssertQuitsInGoodOrder(window.Process);
    }

    [WindowFact]
    public async Task WithoutAnAudioDeviceTheGameRunsUntilItIsTerminated()
    {
        await using var window = await GameWindow.Open(_folder.Path);
        await window.Process.WaitForLog("the game is silent");

        window.Process.Terminate();
        await AssertQuitsInGoodOrder(window.Process);
    }

    [WindowFact]
    public async Task TheEnvironmentOverridesTheSettingsFileAndABadValueIsOneSentence()
    {
        File.WriteAllText(_folder["settings.json"], """{ "Configuration": { "TimeoutSeconds": 5 } }""");
        await using var screen = await VirtualScreen.Start();
        await using var game = new GameProcess(
            ["--data-dir", _folder.Path],
            ("DISPLAY", screen.Display),
            ("FIVEFOLD_Configuration__TimeoutSeconds", "soon"));

        await game.AssertRefused("TimeoutSeconds");
    }

    private static bool IsPainted(SKColor color) => color != SKColors.Black;

    private async Task AssertQuitsInGoodOrder(GameProcess game)
    {
        Assert.Equal(0, await game.ExitCode());
        Assert.Empty(game.Errors);
        var log = File.ReadAllText(_folder["logs/fivefold.log"]);
        Assert.Contains("[Desktop] Quitting", log);
        Assert.False(log.Contains(" ERR "), log);
    }
}
