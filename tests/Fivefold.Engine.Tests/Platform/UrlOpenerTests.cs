/*
 * Checks that links of a few harmless kinds are opened while paths, options, scripts and malformed
 * text are refused.
 */
using Fivefold.Testing;

namespace Fivefold.Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    [Fact]
    public void OnlyWebMailAndStoreLinksLeaveTheGame()
    {
        using var host = new HeadlessEngine();
        string[] harmless =
            ["https://example.com/a?b=c", "mailto:help@example.com?subject=A%20B%26&body=C", "market://details/?id=x"];
        string?[] refused =
            [null, "", "--help", "/bin/sh", "file:///etc/passwd", "javascript:x()", @"\\host\x.exe", "https://a.b/\nc"];

        Assert.All(harmless, url => Assert.True(host.Engine.Urls.Open(url)));
        Assert.All(refused, url => Assert.False(host.Engine.Urls.Open(url)));
        // The host's record must hold the accepted links alone, so a refused one may not be opened
        // and then reported as false.
        Assert.Equal(harmless, host.OpenedUrls);
    }
}
