/*
 * Plays the first level through the real window and checks which level a second launch over the
 * same data folder starts. One test kills the game after the win; the other closes it normally
 * after its saves have met a full device. In both, the first game is disposed before the second
 * opens.
 */
using Fivefold.Testing;
using Fivefold.Testing.Windows;

namespace Fivefold.Desktop.Tests;

/// <summary>A new player's first minute in the built program.</summary>
public sealed class FirstLevelTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public async Task TheLinesTutorialLeadsToLevelTwoWhichOutlivesAKill()
    {
        await using (var window = await GameWindow.Open(_folder.Path))
        {
            var newcomer = new WindowPlayer(window, _folder.Path);
            await newcomer.StartFromTheJourney();
            Assert.True(newcomer.HasStarted(level: 1));
            await newcomer.WinTheFirstLevel();
            await newcomer.GoOnTo(level: 2);
            await KillWithACleanLog(window.Process);
            // Level 2 has already started in this launch, so its events must go, or they could
            // satisfy the check on the next one.
            File.Delete(newcomer.EventsFile);
        }

        await using var nextLaunch = await GameWindow.Open(_folder.Path);
        var player = new WindowPlayer(nextLaunch, _folder.Path);
        await player.StartFromTheJourney();
        Assert.True(player.HasStarted(level: 2));
        // The tutorial's absence means something only once the board is up.
        await player.WaitForTheBoard();
        Assert.False(player.WasSent("tutorial started(type: text Line"));
        await KillWithACleanLog(nextLaunch.Process);
    }

    // Every write to this device fails for want of space, as on a full disk: here, each save of the journey.
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AWinThatAFullDiskKeepsFromBeingSavedIsToldOnQuittingUnlessSpaceIsFreedFirst(bool isSpaceFreed)
    {
        var full = Path.Combine(_folder["userProfile"], "JourneyProgress.actk.pending");
        // The link needs its parent folder, which the game has not run to make.
        Directory.CreateDirectory(_folder["userProfile"]);
        // Disposing the lease only gives back the turn, so each branch below deletes the link
        // itself.
        using var lease = await FullDisk.Link(full);
        await using (var window = await GameWindow.Open(_folder.Path))
        {
            var player = new WindowPlayer(window, _folder.Path);
            await player.StartFromTheJourney();
            await player.WinTheFirstLevel();
            await player.GoOnTo(level: 2);
            if (isSpaceFreed)
            {
                // With the link gone, the save on quitting can make an ordinary file at this path.
                File.Delete(full);
            }

            window.Close();

            var exitCode = await window.Process.ExitCode();
            if (isSpaceFreed)
            {
                Assert.Equal(0, exitCode);
                Assert.Empty(window.Process.Errors);
            }
            else
            {
                Assert.NotEqual(0, exitCode);
                var sentence = Assert.Single(window.Process.Errors);
                var why = $"No space left on device : '{full}'";
                Assert.Equal($"Fivefold could not save your latest progress: {why}.", sentence);
                Assert.Contains(window.Process.LoggedErrors, line => line.EndsWith(sentence));
                Assert.Contains(sentence, File.ReadAllText(_folder["logs/fivefold.log"]));
                File.Delete(full);
            }

            File.Delete(player.EventsFile);
        }

        // What the quit said is what the next start finds.
        await using var nextLaunch = await GameWindow.Open(_folder.Path);
        var returning = new WindowPlayer(nextLaunch, _folder.Path);
        await returning.StartFromTheJourney();
        // A saved win leads on to level 2; a lost one leaves level 1 to be played again.
        Assert.True(returning.HasStarted(level: isSpaceFreed ? 2 : 1));
        await KillWithACleanLog(nextLaunch.Process);
    }

    private static async Task KillWithACleanLog(GameProcess game)
    {
        // A killed process has no ordinary exit code, so the code is awaited only to know that the
        // game is gone, and is not checked.
        game.Kill();
        await game.ExitCode();
        Assert.Empty(game.Errors);
        Assert.False(game.LoggedErrors.Any(), string.Join('\n', game.LoggedErrors));
    }
}
