namespace Fivefold.Game.Contracts.Gameplay;

/// <summary>Draws items by weight. The items share the range of the draw in the order of their table.</summary>
public interface IWeightedSelectionService
{
    /// <summary>The drawn item, or the type's default when no weight is above 0.</summary>
    T? ChooseItemByWeight<T>(IReadOnlyDictionary<T, int> weights);

    /// <summary>
    /// Draws among the items that are not excluded; failing that, gives the first of the whole table.
    /// </summary>
    T? ChooseItemByWeight<T>(IReadOnlyDictionary<T, int> weights, T[] excluded);
}
