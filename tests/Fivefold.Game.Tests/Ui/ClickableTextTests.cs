/*
 * Clicks beside and on a link in a headless engine, to see what the text view reports and which
 * addresses it opens.
 */
using System.Numerics;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Ui;

public sealed class ClickableTextTests
{
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    public void ALinkIsReportedButOpensOnlyIfItsSchemeIsAllowed(string address, bool opens)
    {
        using var host = new HeadlessEngine();
        // A refused address may be logged as an error, which is expected here.
        host.Log.AllowError(address);
        var markup = $"<link=https://example.org>a</link> <link={address}>the second link</link> b";
        var text = host.Show(new ClickableTextView(markup, TextStyles.Body, 1000, 100));
        var clicks = new List<bool>();
        text.OnTextClicked += clicks.Add;

        // This click lands away from the links and must add nothing to clicks.
        host.Click(text.WorldPosition + new Vector2(480, 0));
        host.Click(text);

        Assert.Equal([false], clicks);
        Assert.Equal(opens ? [address] : [], host.OpenedUrls);
    }
}
