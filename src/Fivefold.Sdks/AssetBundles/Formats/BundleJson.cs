using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fivefold.Sdks.AssetBundles.Formats;

/// <summary>The JSON of catalogues and assets. An unknown key is ignored; a missing or null one is an error.</summary>
internal static class BundleJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <exception cref="InvalidDataException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(Stream json, string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("It holds only null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name} cannot be read. {error.Message}", error);
        }
    }
}
