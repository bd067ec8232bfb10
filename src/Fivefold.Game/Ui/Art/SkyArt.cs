using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Game.Ui.Art;

/// <summary>The evening sky. It is laid out from its middle, so a wider window only shows more of it.</summary>
public static class SkyArt
{
    private const float PanelWidth = 1080;
    private const int StarsPerPanel = 72;

    private const string FarHills =
        "M0-270C100-270 130-292 230-292C420-292 500-180 690-180C880-180 940-292 1080-292V0H0Z";

    private const string NearHills =
        "M0-150C70-150 150-174 270-174C500-174 640-80 820-80C950-80 990-140 1080-140V0H0Z";

    public static Sprite Evening { get; } = new(Paint) { IsOpaque = true };

    /// <summary>The moon in its halo; its disc is a third of the image wide.</summary>
    public static Sprite Moon { get; } = Painting.Figure(canvas =>
    {
        var light = new SKColor(0xFFFFF3CF);
        canvas.Disc(0, 0, 50, Brush.Fading(50, light, 0.7f, 0.36f, 0.11f, 0));
        canvas.Disc(0, 0, 16, light);
        var crater = Theme.CardEdge.Faded(0.3f);
        canvas.Disc(-5, -5, 3.4f, crater);
        canvas.Disc(6, 3, 2.4f, crater);
        canvas.Disc(-2, 8, 1.7f, crater);
    });

    /// <summary>Paints the evening's stars over the upper half of another backdrop.</summary>
    public static void PaintStars(SKCanvas canvas, SKRect bounds) =>
        InPanels(canvas, bounds, panel => PaintPanelStars(canvas, bounds.Height, panel + 100));

    private static void Paint(SKCanvas canvas, SKRect bounds)
    {
        SKColor[] colors = [Theme.Night, Theme.Dusk, Theme.Rose, Theme.Peach];
        canvas.Box(bounds.Inset(-4), 0, Brush.Vertical(bounds.Top, bounds.Bottom, colors, [0, 0.5f, 0.81f, 1]));
        PaintStars(canvas, bounds);
        InPanels(canvas, bounds, _ =>
        {
            // Their grown edges hide the seams.
            canvas.Shape(FarHills, Brush.Rounded(Brush.Vertical(-300, -60, [0xFF8D5196, 0xFF9C5C92]), 3));
            canvas.Shape(NearHills, Brush.Rounded(Brush.Vertical(-180, 0, [0xFF3F2979, 0xFF33216A]), 12));
        });
    }

    /// <summary>Paints each panel from its bottom left. Every other one is mirrored, so that the hills meet.</summary>
    private static void InPanels(SKCanvas canvas, SKRect bounds, Action<int> paint)
    {
        var reach = (int)MathF.Ceiling(((bounds.Width / PanelWidth) - 1) / 2);
        for (var panel = -reach; panel <= reach; panel++)
        {
            canvas.Save();
            canvas.Translate(bounds.MidX + (panel * PanelWidth), bounds.Bottom);
            canvas.Scale(panel % 2 == 0 ? 1 : -1, 1);
            canvas.Translate(-PanelWidth / 2, 0);
            paint(panel);
            canvas.Restore();
        }
    }

    private static void PaintPanelStars(SKCanvas canvas, float height, int seed)
    {
        for (var star = 0; star < StarsPerPanel; star++)
        {
            var key = ((seed * StarsPerPanel) + star) * 4;
            var depth = Scatter(key);
            var (x, y) = (Scatter(key + 1) * PanelWidth, height * ((depth * 0.52f) - 1));
            var radius = 1.4f + (3.2f * MathF.Pow(Scatter(key + 2), 2));
            var color = Theme.White.Faded((0.35f + (0.6f * Scatter(key + 3))) * (1 - (depth * depth * 0.7f)));
            canvas.Disc(x, y, radius, color);
            if (radius > 4)
            {
                canvas.Oval(x, y, radius * 3, 1.1f, color);
                canvas.Oval(x, y, 1.1f, radius * 3, color);
            }
        }
    }

    /// <summary>A number from 0 to 1 that looks random and is always the same for its key.</summary>
    private static float Scatter(int key)
    {
        var bits = (uint)key * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
        return (bits >> 8) / (float)(1 << 24);
    }
}
