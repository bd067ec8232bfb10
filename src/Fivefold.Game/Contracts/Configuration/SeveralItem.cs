namespace Fivefold.Game.Contracts.Configuration;

/// <summary>An amount of one inventory item.</summary>
public sealed class SeveralItem(string itemId, int amount)
{
    public string itemId = itemId;
    public int amount = amount;

    public SeveralItem()
        : this("", 0)
    {
    }
}
