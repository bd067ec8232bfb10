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
}
