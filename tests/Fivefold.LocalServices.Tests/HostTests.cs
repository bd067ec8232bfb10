using System.Diagnostics;
using System.Net;
using System.Reflection;
using Fivefold.Engine.Web;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Fivefold.LocalServices.Tests;

public sealed class HostTests
{
    private const string ProbeKey = "Reachability:PingUrl";
    private const string ClockKey = "Clock:Address";

    [Fact]
    public async Task TheProbeAndTheClockAnswerACallerThatDidNotWaitForTheStart()
    {
        var time = new SteppedClock();
        using var services = new TestServices(new() { Time = time });
        using var http = services.CreateClient();

        var probe = await http.GetAsync(services.Settings[ProbeKey]);
        var clock = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, services.Settings[ClockKey]));

        Assert.Equal("127.0.0.1", services.Host.Address.Host);
        Assert.Equal(HttpStatusCode.OK, probe.StatusCode);
        Assert.Equal(time.GetUtcNow(), clock.EnsureSuccessStatusCode().Headers.Date);
        Assert.Empty(services.Log.Entries);
    }

    [Fact]
    public void AHostNamedInTheSettingsKeepsItsAddressAndItsKeys()
    {
        using var services = new TestServices();
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection([new("Norvane:HostAddress", "https://backend.example"), new(ProbeKey, "")])
            .Build();

        var overlay = services.Host.SettingsOverlay(settings);

        Assert.DoesNotContain(overlay.Keys, key => key.StartsWith("Norvane:"));
        Assert.StartsWith(services.Host.Address.ToString(), overlay[ProbeKey]);
    }

    [Fact]
    public async Task TheCertificateAndTheKeysOfOneLaunchAreWorthlessAtTheNext()
    {
        using var services = new TestServices();
        using var pinnedEarlier = services.CreateClient();
        using var unpinned = new HttpClient(new HttpHandlerFactory().Create());
        var earlierKey = services.Settings["Norvane:ProductionKey"];
        services.Restart();
        using var pinned = services.CreateClient();
        var probe = services.Settings[ProbeKey];

        foreach (var stranger in new[] { pinnedEarlier, unpinned })
        {
            var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => stranger.GetAsync(probe));
            Assert.Equal(HttpRequestError.SecureConnectionError, refusal.HttpRequestError);
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => pinned.GetAsync(probe!.Replace("https", "http")));
        Assert.True((await pinned.GetAsync(probe)).IsSuccessStatusCode);
        Assert.NotEqual(earlierKey, services.Settings["Norvane:ProductionKey"]);
    }

    [TheoryOfRowsReadAsItRuns]
    [InlineData("a folder")]
    [ReadOnlyRow]
    public async Task ADatabaseThatCannotBeOpenedStopsTheStartItself(string database)
    {
        using var services = new TestServices();
        var path = services.DatabasePath;
        IDisposable? unusable = null;

        try
        {
            Assert.Throws<SqliteException>(() => services.Restart(
                () => unusable = database == "read-only" ? new ReadOnlyFile(path) : new FolderInPlaceOf(path)));

            // The caller tells of it; once the cause is gone, the next start serves again.
            Assert.Empty(services.Log.Errors);
        }
        finally
        {
            services.Restart(() => unusable?.Dispose());
        }

        using var http = services.CreateClient();
        Assert.True((await http.GetAsync(services.Settings[ProbeKey])).IsSuccessStatusCode);
    }

    [Fact]
    public async Task StoppingLetsTheCallUnderWayFinish()
    {
        using var services = new TestServices();
        using var http = services.CreateClient();
        var stopping = new TaskCompletionSource<Task>();
        services.Network.FailNext("probe", new Fault(async (request, service) =>
        {
            stopping.SetResult(services.Host.DisposeAsync().AsTask());
            await Task.Delay(50);
            await service(request);
        }));

        var answer = await http.GetAsync(services.Settings[ProbeKey]);
        await await stopping.Task;

        Assert.True(answer.IsSuccessStatusCode);
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(services.Settings[ProbeKey]));
    }

    [Fact]
    public async Task AnInjectedDropIsNotHiddenByTheTransportsOwnRetry()
    {
        using var services = new TestServices();
        using var http = services.CreateClient();
        var probe = services.Settings[ProbeKey];

        foreach (var fault in new[] { Fault.DropBefore, Fault.DropAfter })
        {
            await http.GetAsync(probe);
            services.Network.FailNext("probe", fault);
            await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(probe));
        }

        Assert.Equal(4, services.Network.Calls.Count);
    }

    [Fact]
    public async Task ASilentCallEndsWithTheServicesAndOthersPassItMeanwhile()
    {
        using var services = new TestServices();
        using var http = services.CreateClient();
        services.Network.FailNext("probe", Fault.Silence);
        var calls = new[] { http.GetAsync(services.Settings[ProbeKey]), http.GetAsync(services.Settings[ProbeKey]) };

        var answered = await Task.WhenAny(calls);
        services.Restart();

        Assert.True((await answered).IsSuccessStatusCode);
        await Assert.ThrowsAsync<HttpRequestException>(() => calls.Single(call => call != answered));
        Assert.Empty(services.Log.Entries);
    }

    private sealed class FolderInPlaceOf : IDisposable
    {
        private readonly string _path;

        public FolderInPlaceOf(string path)
        {
            _path = path;
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        public void Dispose() => Directory.Delete(_path);
    }

    /// <summary>The row with a read-only file, skipped where none can be made, which is only tried as it runs.</summary>
    private sealed class ReadOnlyRowAttribute : DataAttribute
    {
        public override string? Skip => ReadOnlyFile.WhyNot;

        public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [["read-only"]];
    }

    /// <summary>A theory whose rows are only read as it runs, so that listing the tests asks no row whether it runs.</summary>
    [XunitTestCaseDiscoverer("Fivefold.LocalServices.Tests.HostTests+RowsReadAsItRuns", "Fivefold.LocalServices.Tests")]
    private sealed class TheoryOfRowsReadAsItRunsAttribute : TheoryAttribute;

    private sealed class RowsReadAsItRuns(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
    {
        public override IEnumerable<IXunitTestCase> Discover(
            ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
            CreateTestCasesForTheory(options, method, theory);
    }

    /// <summary>A file that may be read but not written, even by root, for whom a read-only mount is needed.</summary>
    private sealed class ReadOnlyFile : IDisposable
    {
        private static readonly bool IsRoot = OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

        // A container commonly denies root the right to mount.
        private static readonly Lazy<string?> Refusal = new(() =>
        {
            using var folder = new TemporaryFolder();
            var probe = folder["probe"];
            File.WriteAllBytes(probe, []);
            try
            {
                new ReadOnlyFile(probe).Dispose();
                return null;
            }
            catch (IOException)
            {
                return "Root may write any file, and this machine lets it mount none read-only.";
            }
        });

        private readonly string _path;

        public ReadOnlyFile(string path)
        {
            _path = path;
            if (IsRoot)
            {
                Run("mount", "--bind", "-o", "ro", path, path);
            }
            else
            {
                File.SetAttributes(path, FileAttributes.ReadOnly);
            }
        }

        /// <summary>The reason why no such file can be made here, or none.</summary>
        public static string? WhyNot => IsRoot ? Refusal.Value : null;

        public void Dispose()
        {
            if (IsRoot)
            {
                Run("umount", _path);
            }
            else
            {
                File.SetAttributes(_path, FileAttributes.Normal);
            }
        }

        private static void Run(string program, params string[] arguments)
        {
            using var tool = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            var errors = tool.StandardError.ReadToEnd();
            tool.WaitForExit();
            if (tool.ExitCode != 0)
            {
                throw new IOException($"{program} failed: {errors}");
            }
        }
    }
}
