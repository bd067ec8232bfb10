/*
 * Checks the local telemetry services by what they leave on disk. Each test gets its own headless
 * engine and a TelemetryFolder below that engine's data folder. The services under test write
 * through this folder, and the tests read the result back with its Read method or straight from
 * the files.
 */
using System.Text.Json.Nodes;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Sdks.CrashReports;
using Fivefold.Sdks.ProductAnalytics;
using Fivefold.Sdks.Push;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Sdks.Tests.Telemetry;

public sealed class TelemetryLayersTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly string _folder;
    private readonly TelemetryFolder _telemetry;

    public TelemetryLayersTests()
    {
        _folder = Path.Combine(_host.Engine.DataFolder, "telemetry");
        // The folder takes the host's clock, so a line's time can be compared exactly with the
        // clock's present time.
        _telemetry = new TelemetryFolder(_folder, _host.Clock, _host.Log);
    }

    public void Dispose()
    {
        // The folder goes before the host, whose clock and log it was given.
        _telemetry.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void ALineHoldsTheValuesAsTheyWereWhenSent()
    {
        // One value of each kind, since the line must keep int, long, float and double apart. NaN,
        // for which JSON has no number, must come back as text.
        var values = new Dictionary<string, object> { ["b"] = true, ["i"] = 1, ["l"] = 1L, ["f"] = 1f, ["d"] = 1.5 };
        values["t"] = "two\nlines";
        values["nan"] = float.NaN;

        _telemetry.Write("shop", "opened", values);
        // Emptying the dictionary right after the call shows that Write took the values before it
        // returned.
        values.Clear();

        Assert.Equal(
            ["opened(b: bool true, i: int 1, l: long 1, f: float 1, d: double 1.5, t: text two\nlines, nan: text NaN)"],
            _telemetry.Read("shop"));
        var line = JsonNode.Parse(File.ReadAllText(_telemetry.FileOf("shop")))!;
        Assert.Equal(("shop", _host.Clock.GetUtcNow()), ((string?)line["service"], (DateTimeOffset)line["time"]!));
    }

    [Fact]
    public void AServiceKeepsOnlyItsLatestTwoFiles()
    {
        // 400 lines with 5,000 characters of padding come to more than 2,000,000 bytes. The newest
        // line must still be there, in two files that each stay within the limit.
        for (var number = 1; number <= 400; number++)
        {
            _telemetry.Write("shop", $"line {number}", ("padding", new string('x', 5000)));
        }

        Assert.StartsWith("line 400(", _telemetry.Read("shop")[^1]);
        var files = new DirectoryInfo(_folder).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, TelemetryFolder.MaxFileBytes));
    }

    [Fact]
    public void UserPropertiesKeepTheirMeaningsAcrossRuns()
    {
        // Each pass is a run with its own analytics object, so the second knows Monday's values
        // only through the shared telemetry folder.
        foreach (var day in new[] { "Monday", "Tuesday" })
        {
            using var analytics = new LocalProductAnalytics(_telemetry, _host.Clock);
            analytics.SetUserPropertyOnce("install day", day);
            analytics.SetUserProperty("last day", day);
            analytics.AddUserProperty("revenue", 0.1f);
            for (var second = 0; second < 1000; second++)
            {
                analytics.AddUserProperty("playtime", 1);
                _host.Clock.Advance(TimeSpan.FromSeconds(1));
            }

            analytics.EndSession();
            _telemetry.Flush();
        }

        // Set once keeps Monday, a plain set takes Tuesday, and sums go on across runs: 0.1 + 0.1
        // gives 0.2 without rounding noise, and 2 × 1000 seconds give 2000. Assert.Single also
        // demands that the folder holds no other file.
        Assert.Equal(
            """{"install day":"Monday","last day":"Tuesday","revenue":0.2,"playtime":2000}""",
            File.ReadAllText(Assert.Single(Directory.GetFiles(_folder))));
    }

    [Fact]
    public void AnUnreadableStateFileIsSetAside()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "push.json"), "{ torn");

        // Broken JSON counts as no state, so the permission falls back to undetermined, while the
        // old text is kept unchanged under the new name.
        Assert.Equal(NotificationPermission.NotDetermined, new LocalPush(_telemetry).Permission);
        Assert.Equal("{ torn", File.ReadAllText(Path.Combine(_folder, "push.json.damaged")));
    }

    [Fact]
    public void AnUnhandledErrorIsReportedWithTheContextThatTheGameGave()
    {
        using var reports = new LocalCrashReports(_telemetry, _host.Engine.Log);
        reports.SetUserId("player");
        reports.SetCustomKey("Scene", "Empty");
        reports.SetCustomKey("Scene", "Gameplay Scene");
        reports.AddLogLine("forgotten line");
        for (var line = 1; line <= LocalCrashReports.KeptLogLines; line++)
        {
            reports.AddLogLine($"line {line}");
        }

        // The ordinary log is not context given by the game, so this text must not reach the
        // report.
        Log.Info("[PlayFab] Login success!\nPlayFab id: 7A1F03C2");
        _host.Log.ExpectError("boom");
        // Nobody awaits this failed task; Forget has to bring its exception to the crash reports,
        // and a frame runs before they are read.
        Task.FromException(new InvalidOperationException("boom")).Forget();
        _host.Step();

        var report = Assert.Single(_telemetry.Read(TelemetryServices.CrashReports));
        Assert.StartsWith("unhandled(exception: text System.InvalidOperationException: boom", report);
        Assert.Contains("user id: text player, key Scene: text Gameplay Scene, log: text line 1\n", report);
        Assert.EndsWith($"\nline {LocalCrashReports.KeptLogLines})", report);
        Assert.DoesNotContain("PlayFab", report);
    }
}
