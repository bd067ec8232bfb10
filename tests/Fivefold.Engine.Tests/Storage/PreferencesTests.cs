/*
 * Checks that preferences reach the disk, survive faults there and come back with their types.
 * Start runs an engine whose files go through _disk, where a test can block or fail operations,
 * and whose data lies in a temporary folder. EndFrame completes a save, and Stored reads the
 * result back around _disk. Disposing a host stands for leaving the game, so some tests start a
 * second one on the same folder.
 */
using Fivefold.Engine.Storage;
using Fivefold.Testing;

namespace Fivefold.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly FaultyFileSystem _disk = new();

    private string PlainFile => _folder["preferences.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesAreSavedAfterTheFrameAndKeepTheirType()
    {
        using var host = Start();
        var written = host.Engine.Preferences;
        written.SetInt("int", -7);
        written.SetFloat("float", 0.1f);
        written.SetFloat("infinite", float.PositiveInfinity);
        written.SetString("text", "пять \"5\"\n");
        written.SetInt("gone", 1);
        written.Delete("gone");
        EndFrame(host);

        var read = Stored(host);
        Assert.Equal((-7, 0.1f), (read.GetInt("int"), read.GetFloat("float")));
        Assert.Equal("пять \"5\"\n", read.GetString("text"));
        Assert.Equal(float.PositiveInfinity, read.GetFloat("infinite"));
        // The key "text" holds a string, so reading it as an int gives the fallback 3.
        Assert.Equal((false, 3), (read.HasKey("gone"), read.GetInt("text", 3)));

        written.DeleteAll();
        EndFrame(host);
        Assert.False(Stored(host).HasKey("int"));
    }

    [Fact]
    public void FramesGoOnDuringASlowWriteButSaveAndExitWaitForTheNewestValue()
    {
        using var writing = new ManualResetEventSlim();
        using var diskIsFree = new ManualResetEventSlim();
        // Called for file operations: it signals that one has begun and holds a write until
        // diskIsFree is set. It returns true, which means failure, only if that wait runs out
        // after 30 seconds.
        _disk.FailWhen = (operation, _) =>
        {
            writing.Set();
            return operation == FileOperation.Write && !diskIsFree.Wait(TimeSpan.FromSeconds(30));
        };

        using (var host = Start())
        {
            host.HoldsClock = false;
            host.Engine.Preferences.SetInt("level", 1);
            host.Step();
            Assert.True(writing.Wait(TimeSpan.FromSeconds(30)));
            host.Engine.Preferences.SetInt("level", 2);
            host.Step();
            // Both steps have returned while the write is still held, so no frame waited for the
            // disk.
            Assert.False(File.Exists(PlainFile));

            diskIsFree.Set();
            // Must return only once the newest value, 2, is stored, although the held write began
            // when the value was 1.
            host.Engine.Preferences.Save();
            Assert.Equal(2, Stored(host).GetInt("level"));
            host.Engine.Preferences.SetInt("level", 3);
            // Nothing waits for this save here, so leaving the block has to finish it before the
            // next engine reads the file.
            host.Step();
        }

        using var next = Start();
        Assert.Equal(3, next.Engine.Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void AKillAtAnyStepOfASaveLeavesTheOldValueOrTheNew(int steps, int expected)
    {
        using var host = Start();
        host.Engine.Preferences.SetInt("level", 1);
        EndFrame(host);
        // Lets the given number of file operations through and then stops. After one the old value
        // is still readable, and after two the new one is, so the first may not harm the stored
        // file.
        _disk.StopAfter(steps);
        host.Engine.Preferences.SetInt("level", 2);
        EndFrame(host);

        Assert.Equal(expected, Stored(host).GetInt("level"));
    }

    [Fact]
    public void EveryDamagedFileIsSetAsideWhole()
    {
        // Broken JSON, a wrong root, a value without a type, an empty one, a fraction as int and
        // an unknown type. Where a key can be read it is "a", so a partly accepted file would fail
        // the HasKey check.
        string[] damaged =
            ["", "{\"a\":", "[1]", "{\"a\":1}", "{\"a\":{}}", "{\"a\":{\"int\":1.5}}", "{\"a\":{\"x\":1}}"];
        foreach (var contents in damaged)
        {
            File.WriteAllText(PlainFile, contents);
            using var host = Start();
            Assert.False(host.Engine.Preferences.HasKey("a"));
            // Saved when the host is disposed at the end of the round. The damaged text must have
            // been moved away by then, or this would overwrite it.
            host.Engine.Preferences.SetInt("a", 1);
        }

        // Each round must leave a file of its own. Both lists are sorted because GetFiles promises
        // no order.
        var kept = Directory.GetFiles(_folder.Path, "*.damaged").Select(File.ReadAllText);
        Assert.Equal(damaged.Order(), kept.Order());
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceAndMadeUpForAtExit()
    {
        using (var host = Start())
        {
            host.Log.ExpectError("preferences.json cannot be written");
            _disk.FailWhen = (operation, _) => operation == FileOperation.Write;
            host.Engine.Preferences.SetInt("level", 4);
            host.Step(5);
            Assert.Single(host.Log.Errors);
            // The disk works again before the host is disposed, so the value can still be saved on
            // the way out.
            _disk.FailWhen = null;
        }

        using var next = Start();
        Assert.Equal(4, next.Engine.Preferences.GetInt("level"));
    }

    [Fact]
    public void ProtectedValuesCanBeReadOnlyOnTheirDevice()
    {
        using var host = Start();
        var path = _folder["preferences.protected"];
        host.Engine.ProtectedPreferences.SetInt("tester", 1);
        EndFrame(host);

        Assert.DoesNotContain("tester", File.ReadAllText(path));
        // The same identifier must open the file and another must find nothing in it, although
        // path and contents are the same.
        Assert.Equal(1, OpenOn(host.Engine.Device.UniqueIdentifier).GetInt("tester"));
        Assert.False(OpenOn("another device").HasKey("tester"));

        Preferences OpenOn(string device) => Preferences.Protected(_disk, path, device, host.Frames, host.Log);
    }

    private static void EndFrame(HeadlessEngine host)
    {
        host.Step();
        // Step only starts the save; this waits until it is done, so that the file can be read.
        host.FinishOutsideWork();
    }

    private Preferences Stored(HeadlessEngine host) =>
        Preferences.Plain(DiskFileSystem.Instance, PlainFile, host.Frames, host.Log);

    private HeadlessEngine Start() => new(new HeadlessOptions { DataFolder = _folder.Path, Files = _disk });
}
