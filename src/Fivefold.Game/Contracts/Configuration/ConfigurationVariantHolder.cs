/*
 * Keeps one filled object per variant name, each of the same runtime type as the configuration
 * object that made it. A load goes through AddConfigurationData, which has the subclass fill new
 * objects, and GetVariant then finds them by name.
 */
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The variant bookkeeping that settings objects and collections share.</summary>
public abstract class ConfigurationVariantHolder<THolder> : ConfigurationConsumer, IConfigurationVariantHolder<THolder>
    where THolder : ConfigurationVariantHolder<THolder>
{
    private Dictionary<string, THolder> _variants = [];

    public IReadOnlyDictionary<string, THolder> VariantConfigs => _variants;

    /// <summary>Whether this variant object is kept, unrefreshed, by a later load that names it again.</summary>
    protected virtual bool SurvivesReload => true;

    public override void AddConfigurationData(IEnumerable<ConfigDataStructure> variants)
    {
        var incoming = variants.ToList();
        // With A and B held and B and C incoming, A is dropped, B stays if it survives reload, and
        // C is made below.
        _variants = _variants
            .Where(held => held.Value.SurvivesReload && incoming.Exists(variant => variant.VariantName == held.Key))
            .ToDictionary();

        // The filter runs lazily against the growing map, so the first of two equal names wins.
        foreach (var variant in incoming.Where(variant => !_variants.ContainsKey(variant.VariantName)))
        {
            var holder = (THolder)Activator.CreateInstance(GetType())!;
            // Filling precedes adding, so a variant whose content throws stays out of the map and
            // a later load tries it again.
            FillVariant(holder, variant);
            holder._variants = _variants;
            _variants.Add(variant.VariantName, holder);
        }
    }

    public TVariant? GetVariant<TVariant>(string variantName)
        where TVariant : class, THolder
    {
        if (_variants.TryGetValue(variantName, out var holder))
        {
            return (TVariant)holder;
        }

        Log.Error($"Variant {variantName} not found in {GetType().Name}");
        return null;
    }

    /// <summary>
    /// Null for an object that is not itself in the map.
    /// </summary>
    public string? GetCurrentVariantID() => _variants.FirstOrDefault(held => ReferenceEquals(held.Value, this)).Key;

    /// <summary>Gives a newly made variant object its content.</summary>
    protected abstract void FillVariant(THolder holder, ConfigDataStructure variant);
}
