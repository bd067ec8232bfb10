/*
 * Fades a black box over the window by copying the inherited Coverage into its opacity at layout,
 * with a quarter of a second for each direction.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using SkiaSharp;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>A fade to black and back.</summary>
public sealed class BlackCurtainView : LevelLoadingPopupView
{
    public const string TemplateKey = "Popups/LevelLoadingPopupBlackScreen";

    private readonly Box _black = new(SKColors.Black) { Anchors = Anchors.Window };

    public BlackCurtainView()
        : base(showSeconds: 0.25f, closeSeconds: 0.25f) => Add(_black);

    protected override void OnLayout() => _black.Alpha = Coverage;
}
