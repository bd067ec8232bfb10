using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>Bakes sprites on demand and keeps the results within a budget.</summary>
internal sealed class SpriteCache : IDisposable
{
    private readonly Dictionary<BakeKey, BakedSprite> _baked = [];
    private long _bytes;

    /// <summary>The number of the frame being drawn, by which bakes age.</summary>
    public long Frame { get; set; }

    public ReadyBackdrops Backdrops { get; } = new();

    public BakedSprite Get(Sprite sprite, SKSize size, float pixelsPerUnit, SKColor tint)
    {
        var order = new BakeOrder(sprite, size, pixelsPerUnit, tint);
        if (sprite.IsOpaque && Backdrops.Find(order.Key) is { } ready)
        {
            return ready;
        }

        if (!_baked.TryGetValue(order.Key, out var baked))
        {
            _baked[order.Key] = baked = order.Bake();
            _bytes += baked.Bytes;
        }

        baked.LastUsedFrame = Frame;
        return baked;
    }

    /// <summary>Drops the bakes longest unused until the rest fit, but none of the last frames.</summary>
    public void Shrink(long budgetBytes, int keepFrames)
    {
        if (_bytes > budgetBytes)
        {
            DropOldest(budgetBytes, Frame - keepFrames);
        }
    }

    public void Dispose()
    {
        DropOldest(0, long.MaxValue);
        Backdrops.Dispose();
    }

    private void DropOldest(long budgetBytes, long usedBeforeFrame)
    {
        foreach (var (key, baked) in _baked.OrderBy(entry => entry.Value.LastUsedFrame))
        {
            if (_bytes <= budgetBytes || baked.LastUsedFrame >= usedBeforeFrame)
            {
                return;
            }

            _baked.Remove(key);
            _bytes -= baked.Bytes;
            baked.Image.Dispose();
        }
    }
}
