/*
 * Serializes in two steps: each element's nested payload is first turned into bytes and stored on
 * that element, then the whole array is written, so the caller's objects are changed and the order
 * matters.
 */
using System.Diagnostics;
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.LocalServices.Configuration;

/// <summary>Turns what <see cref="ContentCatalog"/> builds into protocol-buffer messages.</summary>
internal static class ProtobufContent
{
    public static byte[] WriteSegments(SegmentFileElement[] segments)
    {
        foreach (var segment in segments)
        {
            segment.byteSegmentProperties = ProtobufStatic.Write(segment.segmentPropertiesObject);
        }

        return ProtobufStatic.Write(segments);
    }

    public static byte[] WriteBatch(BatchedConfig[] batch)
    {
        foreach (var record in batch)
        {
            // The config name picks the type that the JSON in variantContent is parsed as; a new
            // config needs its own arm here, or one such record makes the whole batch throw.
            record.variantContentBytes = record.config switch
            {
                nameof(GameSettings) => Convert<GameSettings>(record),
                nameof(AppsFlyerSettings) => Convert<AppsFlyerSettings>(record),
                nameof(LevelsCollection) => ConvertItems<LevelConfig>(record),
                nameof(LocalizationCollection) => ConvertItems<Localization>(record),
                _ => throw new UnreachableException($"{record.config} has no message."),
            };
        }

        return ProtobufStatic.Write(batch);
    }

    private static byte[] Convert<T>(BatchedConfig record) =>
        ProtobufStatic.Write(ConfigJson.Read<T>(record.variantContent));

    private static byte[] ConvertItems<TItem>(BatchedConfig record)
    {
        // Must come before Convert writes the array; for LevelsCollection, for example, the JSON
        // is read as LevelConfig[].
        ProtobufStatic.AddItemType(typeof(TItem));
        return Convert<TItem[]>(record);
    }
}
