using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace HideSeek.Platform.Files;

/// <summary>Builds one compact JSON object for a record line.</summary>
public static class JsonRecord
{
    /// <summary>The object <paramref name="write"/> fills, as one line of text.</summary>
    public static string Line(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A double that reads back as a double (42 is written 42.0); not-a-number and infinities as null.</summary>
    public static void WriteDouble(Utf8JsonWriter writer, string name, double value)
    {
        if (!double.IsFinite(value))
        {
            writer.WriteNull(name);
            return;
        }
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        writer.WritePropertyName(name);
        writer.WriteRawValue(text, skipInputValidation: true);
    }

    /// <summary>The time a record was made, in UTC with milliseconds.</summary>
    public static string Timestamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
