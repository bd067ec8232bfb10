/*
 * Turns one report into a line of UTF-8 JSON for TelemetryFolder, which builds the record when a
 * caller queues it and calls ToJson only when the queue is drained. ToJson writes the envelope and
 * hands each value to WriteValue.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Fivefold.Sdks.Telemetry;

/// <summary>
/// One report. Each value is written under the name of its kind, which plain JSON numbers would lose:
/// <c>{"service":"push","time":"…","name":"tag","values":{"level":{"int":3}}}</c>.
/// </summary>
internal sealed record TelemetryLine(
    string Service, DateTimeOffset Time, string Name, KeyValuePair<string, object?>[]? Values)
{
    public byte[] ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposal flushes the writer's last bytes into the buffer, so the span is read only after
        // this block.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("service", Service);
            json.WriteString("time", Time.UtcDateTime);
            json.WriteString("name", Name);
            // Null leaves the property out, while an empty array writes "values":{}.
            if (Values is not null)
            {
                json.WriteStartObject("values");
                foreach (var (key, value) in Values)
                {
                    json.WriteStartObject(key);
                    WriteValue(json, value);
                    json.WriteEndObject();
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case bool flag:
                json.WriteBoolean("bool", flag);
                break;
            case int number:
                json.WriteNumber("int", number);
                break;
            case long number:
                json.WriteNumber("long", number);
                break;
            // JSON has no NaN or infinity, and the writer throws on them, so such a number falls
            // to the default case: double.NaN becomes {"text":"NaN"}, as null becomes
            // {"text":null}.
            case float number when float.IsFinite(number):
                json.WriteNumber("float", number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumber("double", number);
                break;
            default:
                json.WriteString("text", value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
