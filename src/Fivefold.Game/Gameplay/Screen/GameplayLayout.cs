using System.Numerics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Gameplay.Screen;

/// <summary>
/// Where the gameplay screen's views are centred on the canvas, and which of them draw above the rest.
/// </summary>
public static class GameplayLayout
{
    /// <summary>
    /// Released balls and trails: above everything on the normal popup layer, a tutorial's overlay included.
    /// </summary>
    public const int FlightOrder = 110;

    /// <summary>The goals while they are announced.</summary>
    public const int IntroOrder = 120;

    /// <summary>Combo, streak and score. The top popup layer still covers them.</summary>
    public const int CheerOrder = 130;

    /// <summary>The board view, its background, and the home of the charger's selector.</summary>
    public static readonly Vector2 Board = new(540, 960);

    public static readonly Vector2 GoalsPanel = new(540, 286);
    public static readonly Vector2 SettingsButton = new(976, 250);
    public static readonly Vector2 ChargerBooster = new(540, 1652);
    public static readonly Vector2 ComboPanel = new(540, 720);

    /// <summary>Puts a child of a whole-screen view at one of these places.</summary>
    public static T AtPlace<T>(this T node, Vector2 place)
        where T : Node => node.AtCanvas(place.X, place.Y);
}
