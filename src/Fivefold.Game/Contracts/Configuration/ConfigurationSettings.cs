namespace Fivefold.Game.Contracts.Configuration;

/// <summary>A configuration whose active variant overwrites the object's own public fields.</summary>
public abstract class ConfigurationSettings : ConfigurationVariantHolder<ConfigurationSettings>
{
    /// <summary>Overwrites the fields that the variant names; the others keep their values.</summary>
    public override void ConsumeConfigurationData(ConfigDataStructure variant) => FillVariant(this, variant);

    protected sealed override void FillVariant(ConfigurationSettings holder, ConfigDataStructure variant)
    {
        if (variant.ContentType == ConfigurationContentType.Json)
        {
            ConfigJson.Overwrite(holder, variant.ContentData ?? "");
            return;
        }

        ArgumentNullException.ThrowIfNull(variant.ContentDataBytes);
        using var message = new MemoryStream(variant.ContentDataBytes);
        ProtobufStatic.Model.Deserialize(holder.GetType(), message, holder);
    }
}
