using System.Text.Json;
using System.Text.Json.Serialization;

namespace HideSeek.Game.Content.Reading;

/// <summary>
/// Reads an enumeration by its exact name only: numbers, other letter case and comma-joined names are
/// refused, since enumeration values index lists and a silently accepted number would index the wrong one.
/// </summary>
public sealed class NamedEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private static readonly string[] Names = Enum.GetNames<T>();
    private static readonly T[] Values = Enum.GetValues<T>();

    /// <inheritdoc/>
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (NamedEnumRule.Problem(typeof(T), reader.TokenType, text) is { } rule) throw new JsonRuleException(rule);
        return Values[Array.IndexOf(Names, text)];
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
