using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>
/// The JSON of configuration: public fields by their exact names. An unknown key is ignored; an absent or null one
/// leaves its field untouched.
/// </summary>
public static class ConfigJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new BytesAsNumbers() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}.");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Makes the content, unchanged, the value of the only key of an object.</summary>
    public static string Wrap(string key, string? content) => $"{{\"{key}\": {content}}}";

    /// <summary>Reads a JSON object into the fields of an existing object.</summary>
    public static void Overwrite(object target, string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var field in Options.GetTypeInfo(target.GetType()).Properties)
        {
            if (document.RootElement.TryGetProperty(field.Name, out var value) && value.ValueKind != JsonValueKind.Null)
            {
                field.Set?.Invoke(target, value.Deserialize(field.PropertyType, Options));
            }
        }
    }

    private static void KeepFieldsOnly(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.ToArray())
        {
            if (member is not { AttributeProvider: FieldInfo, Set: { } set })
            {
                type.Properties.Remove(member);
                continue;
            }

            member.Set = (target, value) =>
            {
                if (value is not null)
                {
                    set(target, value);
                }
            };
        }
    }

    /// <summary>Bytes are an array like any other here; base64 text is understood too.</summary>
    private sealed class BytesAsNumbers : JsonConverter<byte[]>
    {
        public override byte[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String
                ? reader.GetBytesFromBase64()
                : [.. JsonSerializer.Deserialize<List<byte>>(ref reader, options)!];

        public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.ToList(), options);
    }
}
