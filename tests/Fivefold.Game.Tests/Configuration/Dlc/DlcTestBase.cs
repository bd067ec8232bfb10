/*
 * Gives the bundle tests a headless game, its disk and network with faults on demand, and helpers
 * to publish content, load a sprite and count downloads. The helpers go through the current Game,
 * which Relaunch replaces, so they follow the latest launch. Tamper and DownloadInSteps both build
 * on Resend, which captures the host's real answer and lets a callback decide what is sent in its
 * place.
 */
using System.Diagnostics;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Microsoft.AspNetCore.Http;

namespace Fivefold.Game.Tests.Configuration.Dlc;

/// <summary>The whole game, and a bundle host whose content the test may edit.</summary>
public abstract class DlcTestBase : IDisposable
{
    protected const string Star = "medals/star";
    protected const string Medal = "medals/first-place";
    /// <summary>
    /// Serves both as the part of a request's address that the network looks for and as the ending
    /// of cached file names.
    /// </summary>
    protected const string AnyBundle = ".bundle";

    /// <summary>
    /// Property initialisers run before this body, so Disk already exists when the game receives
    /// it.
    /// </summary>
    protected DlcTestBase() =>
        Game = new HeadlessGame(new GameOptions { Files = Disk, Services = new() { EditContent = _ => { } } });

    protected FaultyFileSystem Disk { get; } = new();

    protected HeadlessGame Game { get; private set; }

    protected FaultyNetwork Network => Game.Network;

    /// <summary>
    /// Resolved at each use, so it belongs to the current launch. An object built from it before
    /// Relaunch keeps the earlier launch's catalogue.
    /// </summary>
    protected IBundleCatalogue Catalogue => Game.Resolve<IBundleCatalogue>();

    protected int Downloads => Network.CallsTo(AnyBundle).Count;

    protected string[] CachedBundles =>
        Directory.GetFiles(Game.Engine.DataFolder, "*" + AnyBundle, SearchOption.AllDirectories);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Relaunch() => Game = Game.Restart();

    protected void Publish(string file, string text) => Game.Services.WriteContent(Path.Combine("dlc", file), text);

    protected Sprite? LoadSprite(string key = Star) =>
        Game.Await(Game.Resolve<ISpritesContentLoader>().LoadSprite(key));

    /// <summary>Sends a changed copy of the real answer, under the real answer's length if told to.</summary>
    protected static Fault Tamper(Func<byte[], byte[]> change, bool keepsLength = false) =>
        Resend(async (bytes, response) =>
        {
            var changed = change(bytes);
            // Keeping the real length while sending fewer bytes promises data that never comes,
            // which the client sees as a broken transfer. Otherwise the length matches what is
            // sent.
            response.ContentLength = keepsLength ? bytes.Length : changed.Length;
            await response.Body.WriteAsync(changed);
        });

    /// <summary>Runs a download whose bundle arrives up to each percentage in turn, with frames in between.</summary>
    protected void DownloadInSteps(Func<Task> start, params int[] percentages)
    {
        // Starts at zero, so the host waits before each part until the test releases it: once per
        // percentage and once more for the rest.
        using var mayGoOn = new SemaphoreSlim(0);
        // Set by the host's handler and read by the loop below. While it is zero the request has
        // not arrived, and without that check the target would be zero bytes and the wait would
        // end at once.
        var length = 0;
        Network.FailNext(AnyBundle, Resend(async (bytes, response) =>
        {
            var sent = 0;
            length = bytes.Length;
            foreach (var end in percentages.Append(100).Select(percent => bytes.Length * percent / 100))
            {
                await mayGoOn.WaitAsync();
                await response.Body.WriteAsync(bytes.AsMemory(sent..end));
                await response.Body.FlushAsync();
                sent = end;
            }
        }));

        Game.HoldsClock = false;
        var task = start();
        // Joins the download that start has begun, to read its byte count. It asks for the star,
        // so the download must be that of the medals bundle.
        var watcher = Catalogue.DownloadDependencies(Star);
        foreach (var percent in percentages)
        {
            mayGoOn.Release();
            var waited = Stopwatch.StartNew();
            // Rounds down just as the host does: 30% of 1,001 bytes is 300 on both sides, so the
            // target can be reached exactly.
            while (length == 0 || watcher.DownloadStatus.DownloadedBytes < length * percent / 100)
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"{percent}% of the bundle did not arrive.");
                Thread.Sleep(1);
                Game.Step();
            }

            // One more frame lets progress at this percentage be reported before the next part is
            // released.
            Game.Step();
        }

        mayGoOn.Release();
        Game.HoldsClock = true;
        Game.Await(task);
        Game.Step(3);
    }

    /// <summary>The reports as tenths, which hides that a percentage of a bundle is a whole number of bytes.</summary>
    protected static IEnumerable<int> Tenths(IEnumerable<float> reports) =>
        reports.Select(report => (int)Math.Round(report * 10));

    private static Fault Resend(Func<byte[], HttpResponse, Task> send) =>
        new(async (http, service) =>
        {
            // The service writes into memory, so nothing has reached the client yet and the
            // callback can still change the headers. The real body must be back in place before
            // the callback writes.
            var wire = http.Response.Body;
            using var answer = new MemoryStream();
            http.Response.Body = answer;
            await service(http);
            http.Response.Body = wire;
            await send(answer.ToArray(), http.Response);
        });
}
