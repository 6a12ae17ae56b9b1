using System.Text.Json;

namespace HideSeek.Game.Content.Reading;

/// <summary>The rule of an enumeration written in content: its exact name, nothing else.</summary>
internal static class NamedEnumRule
{
    /// <summary>Why a token of <paramref name="token"/> kind (a string holds <paramref name="text"/>) is not a
    /// name of <paramref name="type"/>, or null when it is one.</summary>
    public static string? Problem(Type type, JsonTokenType token, string? text)
    {
        string[] names = Enum.GetNames(type);
        string expected = $"one of the {type.Name} names {string.Join(", ", names)}";
        if (token != JsonTokenType.String)
        {
            string found = token == JsonTokenType.Number ? "a number" : JsonErrors.Kind(token);
            return $"expected {expected}, found {found}; enumerations are written by name";
        }
        if (Array.IndexOf(names, text) >= 0) return null;
        string? near = Array.Find(names, n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        string hint = near is null ? "" : $" (names are case-sensitive: \"{near}\")";
        return $"unknown {type.Name} name \"{text}\"{hint}; expected {expected}";
    }
}
