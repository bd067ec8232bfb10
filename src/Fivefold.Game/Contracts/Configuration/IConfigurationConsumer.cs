namespace Fivefold.Game.Contracts.Configuration;

/// <summary>What the configurations manager fills after each load.</summary>
public interface IConfigurationConsumer
{
    /// <summary>The name under which the object is bound and which the batch uses.</summary>
    string ConfigName { get; }

    /// <summary>Takes every variant of one load.</summary>
    void AddConfigurationData(IEnumerable<ConfigDataStructure> variants);

    /// <summary>Makes one variant the active one.</summary>
    void ConsumeConfigurationData(ConfigDataStructure variant);
}

/// <summary>A configuration object that keeps each of its variants as an object of its own type.</summary>
public interface IConfigurationVariantHolder<THolder>
    where THolder : class
{
    IReadOnlyDictionary<string, THolder> VariantConfigs { get; }

    /// <summary>The held variant of that name; logs an error and gives null when there is none.</summary>
    TVariant? GetVariant<TVariant>(string variantName)
        where TVariant : class, THolder;

    /// <summary>The name under which this very object is held, or null.</summary>
    string? GetCurrentVariantID();
}
