namespace Fivefold.Game.Contracts.Routing;

/// <summary>The two canvases that views are spawned on.</summary>
public enum PopupLayer
{
    Normal = 1,
    Top = 2,
}
