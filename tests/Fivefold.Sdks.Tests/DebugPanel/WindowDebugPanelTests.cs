using Fivefold.Engine.Nodes;
using Fivefold.Sdks.DebugPanel;
using Fivefold.Testing;

namespace Fivefold.Sdks.Tests.DebugPanel;

public sealed class WindowDebugPanelTests
{
    // In canvas units the tab keeps 8 from the window's left and bottom edges, however far those lie from the canvas.
    [Theory]
    [InlineData(540, 960, 0, 1920)]
    [InlineData(2160, 960, -1620, 1920)]
    [InlineData(540, 1440, 0, 2400)]
    public void TheTabSitsInTheWindowsBottomLeftCorner(int width, int height, float windowLeft, float windowBottom)
    {
        using var host = new HeadlessEngine();
        host.Screen.Resize(width, height);
        new WindowDebugPanel(host.Engine).Start();
        host.Step();

        var tab = host.Shown(WindowDebugPanel.TabName)!.WorldBounds();

        Assert.Equal((windowLeft + 8, windowBottom - 8), (MathF.Round(tab.Left), MathF.Round(tab.Bottom)));
    }

    // A jump of ten stops at the first or last entry, where a single step wraps round.
    [Theory]
    [InlineData(60, "«", 7, "›", 5, "6")]
    [InlineData(45, "»", 2, "«", 0, "60")]
    [InlineData(55, "»", 1, "«", 1, "50")]
    [InlineData(1, "‹", 1, "›", 0, "60")]
    [InlineData(60, "›", 1, "»", 1, "11")]
    public void TheLongStepsStopAtTheEnds(int start, string first, int times, string then, int thenTimes, string level)
    {
        using var host = new HeadlessEngine();
        var selector = new ArraySelector([.. Enumerable.Range(1, 60).Select(id => $"{id}")], start - 1);
        var panel = new WindowDebugPanel(host.Engine);
        panel.Start();
        panel.AddSelector("Current Level", () => selector, chosen => selector = chosen, "Levels");
        host.Click(WindowDebugPanel.TabName);

        foreach (var caption in Enumerable.Repeat(first, times).Concat(Enumerable.Repeat(then, thenTimes)))
        {
            host.Click(caption, host.Shown("Current Level"));
        }

        Assert.Equal(level, selector.Selected);
    }
}
