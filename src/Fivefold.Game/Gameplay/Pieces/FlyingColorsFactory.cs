/*
 * Maps a ball colour to a template whose callback constructs the trail in that colour, with the
 * whole map filled when the factory is created.
 */
using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Gameplay;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>The colour trails, one template for each colour.</summary>
public sealed class FlyingColorsFactory
{
    private readonly Dictionary<BallColor, Template<FlyingTrailItemView>> _flyingColorsTemplates =
        Enum.GetValues<BallColor>().ToDictionary(
            color => color, color => new Template<FlyingTrailItemView>(() => new FlyingTrailItemView(color)));

    /// <summary>
    /// A value outside the enum has no entry, so the lookup gives null and this throws.
    /// </summary>
    public ITemplate<FlyingTrailItemView> GetFlyingTrailByColor(BallColor color) =>
        _flyingColorsTemplates.GetValueOrDefault(color)
        ?? throw new ArgumentException($"Flying color with color {color} doesnt exists in factory!");
}
