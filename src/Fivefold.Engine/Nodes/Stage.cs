using System.Numerics;
using Fivefold.Engine.Diagnostics;
using SkiaSharp;

namespace Fivefold.Engine.Nodes;

/// <summary>The root of everything on screen, and how its canvas fits into the window.</summary>
public sealed class Stage
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    /// <summary>
    /// The canvas is never scaled smaller than this, 108 x 192 pixels: a thinner window shows the canvas's middle.
    /// Fitted into a window of a few pixels, the canvas would leave it millions of units long, and what is painted
    /// across the window, once per scale, grows with its length in units: a sky of thousands of panels, a backdrop
    /// first painted at a gigabyte.
    /// </summary>
    public const float MinPixelsPerUnit = 0.1f;

    /// <summary>The scale of the least size that the window asks for, a fifth of the canvas.</summary>
    /// <remarks>A window manager may still make it smaller, down to a pixel.</remarks>
    public const float LeastWindowScale = 0.2f;

    private readonly ILogSink _log;
    private readonly List<Node> _updating = [];

    internal Stage(ILogSink log)
    {
        _log = log;
        Resize(540, 960);
    }

    public Node Root { get; } = new() { Name = "Stage", Size = CanvasSize, Position = CanvasSize / 2 };

    public SKSizeI PixelSize { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>The window in canvas units. The canvas lies in its middle and fills its width or its height.</summary>
    public Vector2 WindowSize { get; private set; }

    /// <summary>From the canvas to the window's pixels.</summary>
    internal Matrix3x2 PixelTransform { get; private set; }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        PixelSize = new SKSizeI(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        var pixels = new Vector2(PixelSize.Width, PixelSize.Height);
        PixelsPerUnit = Math.Max(Math.Min(pixels.X / CanvasSize.X, pixels.Y / CanvasSize.Y), MinPixelsPerUnit);
        WindowSize = pixels / PixelsPerUnit;
        PixelTransform = Matrix3x2.CreateScale(PixelsPerUnit)
            * Matrix3x2.CreateTranslation((pixels - (CanvasSize * PixelsPerUnit)) / 2);
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - PixelTransform.Translation) / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, PixelTransform);

    internal void Update(float deltaTime)
    {
        // Nodes are listed first because an update may rearrange the tree.
        CollectActive(Root);
        foreach (var node in _updating)
        {
            if (!node.IsDestroyed && node.Active)
            {
                _log.Guard((node, deltaTime), static frame => frame.node.Update(frame.deltaTime));
            }
        }

        _updating.Clear();
    }

    private void CollectActive(Node node)
    {
        if (!node.Active)
        {
            return;
        }

        _updating.Add(node);
        foreach (var child in node.Children)
        {
            CollectActive(child);
        }
    }
}
