using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>The pixels to draw again, as a few rectangles that do not overlap.</summary>
internal sealed class DamageRegion
{
    private readonly SKRectI[] _rects = new SKRectI[12];
    private int _count;

    public ReadOnlySpan<SKRectI> Rects => _rects.AsSpan(0, _count);

    /// <summary>The window's pixels, which no rectangle passes, as a window cannot take one that reaches beyond it.</summary>
    public SKRectI Window { get; set; }

    public void Clear() => _count = 0;

    public void Add(SKRectI rect)
    {
        // What was drawn before the window shrank may now lie partly or wholly outside it.
        rect = SKRectI.Intersect(rect, Window);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        while (FindPartner(rect) is var partner and >= 0)
        {
            rect = SKRectI.Union(rect, _rects[partner]);
            _rects[partner] = _rects[--_count];
        }

        _rects[_count++] = rect;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>A rectangle that overlaps the new one or, with no room left, the cheapest to merge it with.</summary>
    private int FindPartner(SKRectI rect)
    {
        var (cheapest, leastWaste) = (-1, long.MaxValue);
        for (var i = 0; i < _count; i++)
        {
            if (_rects[i].IntersectsWith(rect))
            {
                return i;
            }

            var waste = Area(SKRectI.Union(rect, _rects[i])) - Area(_rects[i]);
            if (waste < leastWaste)
            {
                (cheapest, leastWaste) = (i, waste);
            }
        }

        return _count == _rects.Length ? cheapest : -1;
    }
}
