using System.Diagnostics;
using System.Numerics;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering.Blitting;
using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>Draws the stage, and of that only the pixels that differ from the previous frame.</summary>
public sealed class Renderer : IDisposable
{
    // The cache is measured in windows' worth of pixels, so that it suits any window size.
    private const int CacheLimitInWindows = 9;
    private const int TrimmedCacheInWindows = 7;
    private const int RecentFrames = 120;
    private const int LightFrameMilliseconds = 5;

    private readonly Stage _stage;
    private readonly StackingOrder _order;
    private readonly DamageRegion _damage = new();
    private readonly SpriteCache _cache = new();
    private readonly SKPixmap _target = new();
    private readonly SKPaint _spritePaint = new();
    private readonly SKPaint _shapePaint =
        new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    private readonly DrawContext _context;
    private List<Graphic> _shown = [];
    private List<Graphic> _shownBefore = [];
    private SKRectI _window;
    private bool _needsEverything;
    private long _frame;

    internal Renderer(Stage stage, ILogSink log)
    {
        _stage = stage;
        _order = new StackingOrder(log, static node => node.Alpha > 0, static node => node is Graphic);
        _context = new DrawContext(_cache, _spritePaint, _shapePaint);
    }

    /// <summary>What shows where nothing is drawn.</summary>
    public SKColor Background { get; set; } = SKColors.Black;

    private long WindowBytes => 4L * _window.Width * _window.Height;

    /// <summary>Makes the next frame a whole one, for a surface that has lost the previous frame's pixels.</summary>
    public void Invalidate() => _needsEverything = true;

    /// <summary>Has an opaque, window-filling sprite baked ahead, so that its first frame is not a late one.</summary>
    public void KeepReady(Sprite backdrop) => _cache.Backdrops.Add(backdrop);

    /// <summary>Brings the surface, which still holds the previous frame, up to date.</summary>
    /// <returns>The rectangles that were drawn, valid until the next call; none when nothing changed.</returns>
    public ReadOnlySpan<SKRectI> Render(SKSurface surface)
    {
        var started = Stopwatch.GetTimestamp();
        _cache.Frame = ++_frame;
        _damage.Clear();
        FollowWindow();
        _cache.Backdrops.Follow(_stage);
        FindChanges();
        _context.Target = surface.PeekPixels(_target) ? PixelGrid.Of(_target) : default;
        foreach (var rect in _damage.Rects)
        {
            Redraw(surface.Canvas, rect);
        }

        BakeHidden(surface.Canvas, started);
        _cache.Shrink(CacheLimitInWindows * WindowBytes, keepFrames: 1);
        return _damage.Rects;
    }

    public void Dispose()
    {
        _cache.Dispose();
        _target.Dispose();
        _spritePaint.Dispose();
        _shapePaint.Dispose();
    }

    internal void TrimCache() => _cache.Shrink(TrimmedCacheInWindows * WindowBytes, RecentFrames);

    private static bool IsUpright(in Matrix3x2 transform) =>
        transform is { M12: 0, M21: 0, M11: > 0 } && Math.Abs(transform.M11 - transform.M22) < 1e-4f;

    // A pixel that the edge cuts through is not covered; the hair's breadth allows for rounding.
    private static bool Hides(Graphic graphic, SKRectI rect) =>
        graphic.IsOpaque && graphic.Drawn is { Alpha: >= 1, IsCrisp: true } drawn && drawn.Area.Contains(rect)
        && SKRect.Inflate(drawn.Transform.Map(graphic.Bounds), 0.002f, 0.002f).Contains(rect);

    /// <summary>A graphic that cannot measure itself is left out instead of ending the program.</summary>
    private static SKRect PaintBoundsOf(Graphic graphic)
    {
        try
        {
            return graphic.PaintBounds;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return SKRect.Empty;
        }
    }

    private void FollowWindow()
    {
        var window = SKRectI.Create(_stage.PixelSize);
        if (window != _window || _needsEverything)
        {
            (_window, _damage.Window, _needsEverything) = (window, window, false);
            _context.PixelsPerUnit = _stage.PixelsPerUnit;
            _damage.Add(window);
        }
    }

    private void FindChanges()
    {
        (_shown, _shownBefore) = (_shownBefore, _shown);
        var topmostBefore = -1;
        foreach (ref readonly var placed in _order.Flatten(_stage.Root))
        {
            var graphic = (Graphic)placed.Node;
            var appearance = AppearanceOf(graphic, placed);
            if (appearance.Area.Width <= 0 || appearance.Area.Height <= 0)
            {
                continue;
            }

            if (graphic.DrawnFrame != _frame - 1)
            {
                _damage.Add(appearance.Area);
            }
            else
            {
                // It now lies above something that it lay beneath before.
                var hasRisen = graphic.DrawnIndex < topmostBefore;
                topmostBefore = Math.Max(topmostBefore, graphic.DrawnIndex);
                if (hasRisen || appearance != graphic.Drawn)
                {
                    _damage.Add(graphic.Drawn.Area);
                    _damage.Add(appearance.Area);
                }
            }

            (graphic.Drawn, graphic.DrawnFrame, graphic.DrawnIndex) = (appearance, _frame, _shown.Count);
            _shown.Add(graphic);
        }

        foreach (var graphic in _shownBefore)
        {
            if (graphic.DrawnFrame != _frame)
            {
                _damage.Add(graphic.Drawn.Area);
            }
        }

        _shownBefore.Clear();
    }

    private Appearance AppearanceOf(Graphic graphic, in PlacedNode placed)
    {
        var transform = placed.Transform * _stage.PixelTransform;
        var painted = transform.Map(PaintBoundsOf(graphic));
        if (!(painted.Width > 0 && painted.Height > 0) || graphic.Color.Alpha == 0)
        {
            return default;
        }

        // Snapping to pixels and smoothing both reach a little beyond the exact edge.
        painted.Inflate(2, 2);
        var clip = SKRectI.Intersect(SKRectI.Round(_stage.PixelTransform.Map(placed.Clip)), _window);
        var area = SKRectI.Round(SKRect.Intersect(painted, clip));

        var isAtRest = Math.Abs(transform.M11 - _stage.PixelsPerUnit) < 1e-4f
            || (graphic.DrawnFrame == _frame - 1 && transform.M11 == graphic.Drawn.Transform.M11);
        return new Appearance(
            transform, area, graphic.ActualSize, placed.Alpha, graphic.Version, isAtRest && IsUpright(transform));
    }

    private void Redraw(SKCanvas canvas, SKRectI rect)
    {
        var first = _shown.Count - 1;
        while (first >= 0 && !Hides(_shown[first], rect))
        {
            first--;
        }

        var saved = canvas.Save();
        canvas.ClipRect(rect);
        if (first < 0)
        {
            canvas.Clear(Background);
        }

        for (var i = Math.Max(first, 0); i < _shown.Count; i++)
        {
            if (_shown[i].Drawn.Area.IntersectsWith(rect))
            {
                Draw(canvas, _shown[i]);
            }
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>Spends a light frame on what lies hidden, or it would all be baked when it is uncovered.</summary>
    private void BakeHidden(SKCanvas canvas, long frameStart)
    {
        foreach (var graphic in _shown)
        {
            if (!graphic.IsBaked && Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds < LightFrameMilliseconds)
            {
                var saved = canvas.Save();
                canvas.ClipRect(SKRect.Empty);
                Draw(canvas, graphic);
                canvas.RestoreToCount(saved);
            }
        }
    }

    private void Draw(SKCanvas canvas, Graphic graphic) =>
        Log.Sink.Guard((Context: _context, canvas, graphic), static d => d.Context.Draw(d.canvas, d.graphic));
}
