/*
 * Draws one key at random from a weight table, with chances proportional to the weights. Both
 * public overloads copy their entries into an array for TryDraw and differ in what they return
 * when nothing can be drawn.
 */
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Gameplay;

namespace Fivefold.Game.Gameplay.Spawning;

/// <inheritdoc/>
public sealed class WeightedSelectionService(GameEngine engine) : IWeightedSelectionService
{
    /// <summary>
    /// With no positive weight the result is default(T): null for a reference type, 0 for an int.
    /// </summary>
    public T? ChooseItemByWeight<T>(IReadOnlyDictionary<T, int> weights) =>
        TryDraw([.. weights], out var item) ? item : default;

    public T? ChooseItemByWeight<T>(IReadOnlyDictionary<T, int> weights, T[] excluded)
    {
        if (TryDraw([.. weights.Where(entry => !excluded.Contains(entry.Key))], out var item))
        {
            return item;
        }

        Log.Error("Get holder default");
        return weights.Keys.FirstOrDefault();
    }

    private bool TryDraw<T>(KeyValuePair<T, int>[] entries, out T? drawn)
    {
        // A negative weight in a level file counts as 0.
        var left = engine.Random.Next(0, entries.Sum(entry => Math.Max(entry.Value, 0)));
        foreach (var (item, weight) in entries)
        {
            // With weights 2, 0 and 3 the draw is 0 to 4; a 3 becomes 1, 1, then -2, which picks
            // the third.
            left -= Math.Max(weight, 0);
            if (left < 0)
            {
                drawn = item;
                return true;
            }
        }

        drawn = default;
        return false;
    }
}
