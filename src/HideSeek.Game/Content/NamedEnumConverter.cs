using System.Text.Json;
using System.Text.Json.Serialization;

namespace HideSeek.Game.Content;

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
        string expected = $"one of the {typeof(T).Name} names {string.Join(", ", Names)}";
        if (reader.TokenType != JsonTokenType.String)
        {
            string found = reader.TokenType == JsonTokenType.Number ? "a number" : JsonErrors.Kind(reader.TokenType);
            throw new JsonRuleException($"expected {expected}, found {found}; enumerations are written by name");
        }

        string text = reader.GetString()!;
        for (int i = 0; i < Names.Length; i++)
        {
            if (Names[i] == text) return Values[i];
        }
        string? near = Array.Find(Names, n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        string hint = near is null ? "" : $" (names are case-sensitive: \"{near}\")";
        throw new JsonRuleException($"unknown {typeof(T).Name} name \"{text}\"{hint}; expected {expected}");
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
