using System.Diagnostics;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Configuration;

/// <summary>Hands what a provider has loaded to the configuration objects, each bound under its name.</summary>
public sealed class ConfigurationDistributor(IResolver container, LevelsCollection levels)
{
    private readonly HashSet<Type> _registeredProtobufTypes = [];

    public event AssetBundleLoadedHandler? OnAddressableAssetBundleLoaded;

    /// <summary>Fails when nothing was taken, when an object rejects its content, or when no level is left.</summary>
    public void HandOut(IConfigProvider provider)
    {
        var parseConfigsTimes = new List<long>();
        foreach (var (name, records) in provider.Loader.Configs)
        {
            if (container.TryResolve<IConfigurationConsumer>(name) is { } consumer)
            {
                parseConfigsTimes.Add(AssignConfigsToCollections(consumer, records, provider.ContentType));
            }
            else
            {
                Log.Warning($"Can't find consumer for config '{name}'\nThis collection will not be available");
            }
        }

        if (parseConfigsTimes.Count == 0)
        {
            throw new InvalidDataException("No configuration has arrived.");
        }

        Log.Info($"[Configurations-{provider.GetType().Name}] Parse batch file: {parseConfigsTimes.Average()} ms");
        if (levels.Items is not { Count: > 0 })
        {
            throw new InvalidDataException("The configuration holds no levels.");
        }
    }

    /// <summary>Returns the milliseconds that the object took.</summary>
    private long AssignConfigsToCollections(
        IConfigurationConsumer consumer, BatchedConfig[] records, ConfigurationContentType contentType)
    {
        try
        {
            if (contentType == ConfigurationContentType.Protobuf)
            {
                RegisterItemType(consumer);
            }

            var variants = Array.ConvertAll(records, record => new ConfigDataStructure(
                record.variantName, record.variantContent, record.variantContentBytes, contentType));
            var watch = Stopwatch.StartNew();
            consumer.AddConfigurationData(variants);
            RefuseUnplayableLevels(consumer);
            consumer.ConsumeConfigurationData(variants[0]);
            watch.Stop();

            if (consumer is ConfigurationConsumer source)
            {
                // Once, however many loads fill the object.
                source.OnAddressableAssetBundleLoaded -= Forward;
                source.OnAddressableAssetBundleLoaded += Forward;
            }

            return watch.ElapsedMilliseconds;
        }
        catch (Exception error)
        {
            var format = contentType == ConfigurationContentType.Json ? "json" : "protobuf";
            throw new InvalidDataException(
                $"{format} consuming error for config '{consumer.ConfigName}'\nError: {error.Message}\n\n"
                + $"Stacktrace:\n{error.StackTrace}",
                error);
        }
    }

    /// <summary>
    /// A cached or downloaded level that the board cannot hold or nobody can win is refused before it is played, and
    /// no variant is kept of it, so that the next attempt reads the levels afresh.
    /// </summary>
    private void RefuseUnplayableLevels(IConfigurationConsumer consumer)
    {
        if (consumer == levels
            && levels.VariantConfigs.Values.Select(variant => JourneyChecks.Describe(variant.Items ?? []))
                .FirstOrDefault(fault => fault is not null) is { } fault)
        {
            levels.AddConfigurationData([]);
            throw new InvalidDataException(fault);
        }
    }

    private void RegisterItemType(IConfigurationConsumer consumer)
    {
        if (consumer.GetType().BaseType is { IsGenericType: true } collection
            && collection.GetGenericTypeDefinition() == typeof(ConfigurationCollection<>)
            && !_registeredProtobufTypes.Contains(collection))
        {
            ProtobufStatic.AddItemType(collection.GenericTypeArguments[0]);
            _registeredProtobufTypes.Add(collection);
        }
    }

    private void Forward(string bundleId, float loadingTime, float downloadSize) =>
        OnAddressableAssetBundleLoaded?.Invoke(bundleId, loadingTime, downloadSize);
}
