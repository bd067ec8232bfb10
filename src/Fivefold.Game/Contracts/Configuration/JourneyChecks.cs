using System.Globalization;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>What the levels must keep to together, and the game settings with them.</summary>
public static class JourneyChecks
{
    /// <summary>Each rule that a level breaks, alone or in its place in the journey, with the level's index.</summary>
    public static IEnumerable<(int Index, ContentFault Fault)> FaultsOf(IReadOnlyList<LevelConfig> levels) =>
        levels.SelectMany((level, index) =>
        {
            // The journey goes from one order to the next, so a level after a gap is never reached.
            var order = (index + 1).ToString(CultureInfo.InvariantCulture);
            ContentFault[] place = level.id == order
                ? []
                : [new("id", $"The levels are numbered from 1 without a gap: this one is {order}.")];
            return place.Concat(LevelChecks.FaultsOf(level)).Select(fault => (index, fault));
        });

    /// <summary>The first fault of the levels, as a line that names the level and the field.</summary>
    public static string? Describe(IReadOnlyList<LevelConfig> levels) =>
        FaultsOf(levels).Select(entry => $"Level {levels[entry.Index].id}, {entry.Fault.Field}: {entry.Fault.Rule}")
            .FirstOrDefault();

    /// <summary>
    /// Each rule that the game settings break. A cycle that starts at no level is none: the journey then goes on at 1.
    /// </summary>
    public static IEnumerable<ContentFault> FaultsOf(GameSettings settings)
    {
        if (settings.chargerAvailable is not (0 or 1))
        {
            yield return new(nameof(settings.chargerAvailable), "The charger is 1, on, or 0, off.");
        }
        else if (settings.chargerAvailable == 1 && settings.chargerActivationEnergyCost <= 0)
        {
            yield return new(nameof(settings.chargerActivationEnergyCost), "A charge costs 1 or more.");
        }
        else if (settings.chargerAvailable == 1
            && settings.chargerTutorialEnergyFilled < settings.chargerActivationEnergyCost)
        {
            yield return new(
                nameof(settings.chargerTutorialEnergyFilled), "The charger tutorial starts with a full charge.");
        }
    }
}
