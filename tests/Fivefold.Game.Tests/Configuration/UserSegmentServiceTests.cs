/*
 * Checks how a player is put into a configuration segment: by version bounds, platform flags,
 * media source, forced redirects and weighted draws. Each service test builds a headless engine,
 * and the Service helper fills the segment list before the first CheckUserSegment call. The random
 * draws are judged over many simulated players, which Draw supplies.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Configuration;

public sealed class UserSegmentServiceTests
{
    /// <summary>
    /// A component ranks as if padded on the right: 1.5 stands above 1.10 because 50 exceeds 10.
    /// Parts beyond the bound's length are ignored, so 2.5.3 meets 2.5 both ways, while a part the
    /// version lacks ranks below the bound's 1. Text counts as 0, and an empty bound limits
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.10", true, false)]
    [InlineData("2.5.3", "2.5", true, true)]
    [InlineData("2.5", "2.5.1", false, true)]
    [InlineData("1.x", "1.0", true, true)]
    [InlineData("1..2", "1.1.0", false, true)]
    [InlineData("1.0", "", true, true)]
    public void VersionsCompareWithPaddedComponents(string version, string bound, bool asMinimum, bool asMaximum)
    {
        Assert.Equal(asMinimum, AppVersionUtility.VersionLessOrEqual(bound, version));
        Assert.Equal(asMaximum, AppVersionUtility.VersionHigherOrEqual(bound, version));
    }

    /// <summary>
    /// A stored segment is kept even at weight 0, until a new media source that some segment names
    /// arrives. A redirect goes before that media switch, so "moved" with "radio" ends in "closed".
    /// An id in the wrong case or a redirect to a missing id causes a draw, but a redirect loop
    /// ends in "default".
    /// </summary>
    [Theory]
    [InlineData("", "", "", false, "default")]
    [InlineData("", "", "", true, "organic")]
    [InlineData("", "radio", "", false, "paid")]
    [InlineData("", "unknown", "", false, "organic")]
    [InlineData("closed", "", "", false, "closed")]
    [InlineData("Closed", "", "", false, "organic")]
    [InlineData("closed", "radio", "radio", false, "closed")]
    [InlineData("closed", "radio", "", false, "paid")]
    [InlineData("closed", "unknown", "", false, "closed")]
    [InlineData("moved", "radio", "", false, "closed")]
    [InlineData("", "tv", "", true, "closed")]
    [InlineData("dangling", "", "", false, "organic")]
    [InlineData("ping", "", "", false, "default")]
    [InlineData("", "loop", "", true, "default")]
    public void ChoosesTheSegment(string stored, string media, string previousMedia, bool isNew, string expected)
    {
        using var host = new HeadlessEngine();
        // The weight of 1000 on "default", "future" and "past" would let them win nearly each draw
        // if they wrongly took part, so "organic" at weight 1 proves their exclusion.
        var service = Service(
            host,
            new() { id = "default", weight = 1000, ios = true },
            new() { id = "closed", weight = 0, ios = true },
            new() { id = "future", weight = 1000, ios = true, minVersion = "2" },
            new() { id = "past", weight = 1000, ios = true, maxVersion = "0.9" },
            new() { id = "organic", weight = 1, ios = true },
            new() { id = "paid", weight = 1, ios = true, allowedMediaSources = ["radio"] },
            new() { id = "moved", weight = 1, ios = true, allowedMediaSources = ["tv"], forceGoToSegment = "closed" },
            new() { id = "dangling", forceGoToSegment = "gone" },
            new() { id = "ping", forceGoToSegment = "pong" },
            new() { id = "pong", forceGoToSegment = "ping" },
            new() { id = "redraw", weight = 1, ios = true, allowedMediaSources = ["loop"], forceGoToSegment = "gone" });

        Assert.Equal(expected, service.CheckUserSegment(stored, media, previousMedia, isNew));
    }

    /// <summary>
    /// With equal weights, 50 draws practically guarantee that each eligible segment appears, so
    /// the joined names show the whole eligible set.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "android")]
    [InlineData(PlatformKind.IPhonePlayer, "ios")]
    [InlineData(PlatformKind.LinuxPlayer, "ios")]
    [InlineData(PlatformKind.MacEditor, "android ios")]
    public void ThePlatformDecidesWhichFlagCounts(PlatformKind platform, string expected)
    {
        using var host = new HeadlessEngine(new() { Device = device => device.Platform = platform });
        var service = Service(
            host, new() { id = "android", weight = 1, android = true }, new() { id = "ios", weight = 1, ios = true });

        Assert.Equal(expected, string.Join(' ', Draw(service, 50).Distinct().Order()));
    }

    /// <summary>
    /// Weight 1 of 4 gives about 500 of 2000 draws with a standard deviation near 19, so the range
    /// leaves over three deviations each way.
    /// </summary>
    [Fact]
    public void DrawsByWeight()
    {
        using var host = new HeadlessEngine();
        var service = Service(
            host, new() { id = "a", weight = 1, ios = true }, new() { id = "b", weight = 3, ios = true });

        Assert.InRange(Draw(service, 2000).Count(id => id == "a"), 430, 570);
    }

    /// <summary>
    /// The sequence is lazy: players are drawn as the caller enumerates it, and a second
    /// enumeration would draw afresh.
    /// </summary>
    private static IEnumerable<string> Draw(UserSegmentService service, int players) =>
        Enumerable.Range(0, players).Select(_ => service.CheckUserSegment(null, null, null, isNewUser: true));

    private static UserSegmentService Service(HeadlessEngine host, params SegmentProperties[] segments) =>
        new(host.Engine)
        {
            Segments = Array.ConvertAll(
                segments, rules => new SegmentFileElement { segmentName = rules.id, segmentPropertiesObject = rules }),
        };
}
