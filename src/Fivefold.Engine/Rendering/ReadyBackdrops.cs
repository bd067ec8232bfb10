using Fivefold.Engine.Nodes;
using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>Backdrops that take longer than a frame to paint, baked for the window on other threads and kept.</summary>
internal sealed class ReadyBackdrops : IDisposable
{
    /// <summary>While the window's edge is being dragged, every size is out of date at once.</summary>
    private const int SettlingFrames = 30;

    private readonly List<Sprite> _sprites = [];
    private readonly Dictionary<BakeKey, Task<BakedSprite>> _bakes = [];
    private SKSizeI _window;
    private long _framesAtRest;

    public void Add(Sprite backdrop)
    {
        _sprites.Add(backdrop);
        _framesAtRest = 0;
    }

    /// <summary>Null unless that very bake is finished; a frame never waits for one.</summary>
    public BakedSprite? Find(BakeKey key) =>
        _bakes.TryGetValue(key, out var bake) && bake.IsCompletedSuccessfully ? bake.Result : null;

    /// <summary>Called once a frame.</summary>
    public void Follow(Stage stage)
    {
        _framesAtRest = stage.PixelSize == _window ? _framesAtRest + 1 : 0;
        _window = stage.PixelSize;
        if (_framesAtRest == SettlingFrames)
        {
            BakeAll(new SKSize(stage.WindowSize.X, stage.WindowSize.Y), stage.PixelsPerUnit);
        }
    }

    public void Dispose()
    {
        foreach (var bake in _bakes.Values)
        {
            bake.ContinueWith(
                static done => done.Result.Image.Dispose(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default);
        }

        _bakes.Clear();
    }

    private void BakeAll(SKSize size, float pixelsPerUnit)
    {
        Dispose();
        foreach (var sprite in _sprites)
        {
            var order = new BakeOrder(sprite, size, pixelsPerUnit, SKColors.White);
            _bakes[order.Key] = Task.Run(order.Bake);
        }
    }
}
