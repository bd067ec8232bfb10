using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.LocalServices;
using Fivefold.LocalServices.Configuration;

namespace Fivefold.Testing;

/// <summary>Fills configuration objects straight from the content folder, without host, cache or manager.</summary>
public static class ShippedContent
{
    private static readonly Lazy<BatchedConfig[]> Batch = new(() =>
        new ContentCatalog(LocalServicesOptions.ShippedContentFolder)
            .BuildBatch(UserSegmentService.DefaultSegmentName)!);

    /// <summary>A new object with the shipped content, which the test may change freely.</summary>
    public static T Load<T>() where T : IConfigurationConsumer, new()
    {
        var consumer = new T();
        Fill(consumer);
        return consumer;
    }

    /// <summary>Fills every configuration object of a game that runs without its start-up sequence.</summary>
    public static void FillConfiguration(this HeadlessGame game)
    {
        foreach (var record in Batch.Value)
        {
            Fill(game.Container.Services.TryResolve<IConfigurationConsumer>(record.config)!);
        }
    }

    public static void Fill(IConfigurationConsumer consumer) =>
        consumer.FillWithJson(Batch.Value.Single(record => record.config == consumer.ConfigName).variantContent);

    /// <summary>Replaces a collection's items with the test's own.</summary>
    public static void FillWith<TItem>(this ConfigurationCollection<TItem> collection, params TItem[] items)
        where TItem : ConfiguredItem<TItem>, new() =>
        collection.FillWithJson(ConfigJson.Write(items));

    /// <summary>Hands the object a content as a load would, except that no earlier variant shadows it.</summary>
    public static void FillWithJson(this IConfigurationConsumer consumer, string json)
    {
        var variant = new ConfigDataStructure("default", json);
        consumer.AddConfigurationData([]);
        consumer.AddConfigurationData([variant]);
        consumer.ConsumeConfigurationData(variant);
    }
}
