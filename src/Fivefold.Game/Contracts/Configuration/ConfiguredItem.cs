namespace Fivefold.Game.Contracts.Configuration;

/// <summary>A record that is looked up by its id.</summary>
public abstract class IdentifiedItem
{
    public string id = "";

    public string ID => id;
}

/// <summary>An item of a <see cref="ConfigurationCollection{TConfiguredItem}"/>.</summary>
public abstract class ConfiguredItem<TConfiguredItem> : IdentifiedItem
    where TConfiguredItem : IdentifiedItem
{
    /// <summary>Copies the configuration fields of another item into this one.</summary>
    public abstract void FillFrom(TConfiguredItem other);
}
