/*
 * Takes an image as its child and, from OnStart, runs a looped tween on its fill.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;

namespace Fivefold.Game.Shell.Common.Overlay;

/// <summary>Fills an image over and over while something loads.</summary>
public sealed class StoreLoadingIndicatorView : Node
{
    private const float FillSeconds = 0.5f;

    private readonly Image _loadingImage;

    public StoreLoadingIndicatorView(Image loadingImage) => _loadingImage = Add(loadingImage);

    protected override void OnStart()
    {
        _loadingImage.FillAmount = 0;
        // Linear easing fills at a constant rate: after 0.25 of the 0.5 seconds the image is half
        // full.
        Tween.Value(this, 0, 1, FillSeconds, fill => _loadingImage.FillAmount = fill).Eased(Ease.Linear).Looped();
    }
}
