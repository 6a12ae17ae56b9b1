/*
 * Builds the wording of content problems about JSON that could not be read. Describe splits the
 * exception's path with JsonPath, walks the record's metadata along it to learn the expected type,
 * and looks up the found value in the parsed document. Syntax covers text that never became a
 * document, so it reports a line and column instead of a path. Expected and Show are also called
 * by JsonShape, and Kind by NamedEnumRule, so a change of wording here shows in their messages
 * too.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace HideSeek.Game.Content.Reading;

/// <summary>
/// Turns the reader's exceptions into content problems: the path it stopped at, and a rule written from
/// what the record expects there (found through the record's JSON metadata) and what the file holds.
/// </summary>
internal static partial class JsonErrors
{
    /// <summary>The problems behind <paramref name="error"/>, raised while reading <paramref name="document"/> as <paramref name="root"/>.</summary>
    public static IEnumerable<ContentProblem> Describe(string file, JsonDocument document, JsonTypeInfo root, JsonException error)
    {
        // This is an iterator, so nothing runs until the result is enumerated, and the document
        // must not be disposed before then because its root is still read at the end.
        string path = error.Path ?? "$";
        var segments = JsonPath.Parse(path);
        string message = error.Message;

        // Tested first because the message is already a finished rule, such as the one
        // NamedEnumConverter throws; the text matching below would replace it with a vaguer one.
        if (error is JsonRuleException)
        {
            yield return new ContentProblem(file, path, message);
            yield break;
        }

        // The cases from here on are told apart by the serializer's English message text. If that
        // wording changes, the match fails and the error falls through to the general "expected,
        // found" problem.
        var missing = MissingRequired().Match(message);
        if (missing.Success)
        {
            // One problem per missing member, each at the member's own path.
            JsonTypeInfo? owner = TypeAt(root, segments);
            // The type is written in full because Match alone names the game's own namespace here,
            // the one EditorContent reaches MapBuilder through.
            foreach (System.Text.RegularExpressions.Match name in Quoted().Matches(missing.Groups[1].Value))
            {
                string member = name.Groups[1].Value;
                yield return new ContentProblem(file, path + "." + member, $"missing, {Expected(MemberType(owner, member))} is required");
            }
            yield break;
        }

        var unknown = UnknownMember().Match(message);
        if (unknown.Success)
        {
            // The path ends in the unknown member itself, so the last segment is cut to reach its
            // owner: for "$.a.b" the fields listed are those of the type at "$.a".
            JsonTypeInfo? owner = TypeAt(root, segments[..^1]);
            string known = owner is null ? "" : "; the fields here are " + string.Join(", ", owner.Properties.Select(p => p.Name));
            yield return new ContentProblem(file, path, $"unknown field \"{unknown.Groups[1].Value}\"{known}");
            yield break;
        }

        if (message.StartsWith("Duplicate property", StringComparison.Ordinal))
        {
            yield return new ContentProblem(file, path, "the field appears twice");
            yield break;
        }

        // Null when the metadata cannot follow the path, in which case Expected falls back to "a
        // value".
        string expected = Expected(TypeAt(root, segments));
        if (message.Contains("doesn't allow null values", StringComparison.Ordinal))
        {
            yield return new ContentProblem(file, path, $"null, expected {expected}");
            yield break;
        }

        string found = JsonPath.Find(document.RootElement, segments) is { } value ? Show(value) : "something else";
        // A FormatException inside means the token was a number that did not fit, such as 1.5, so
        // the plain "a whole number" needs the extra detail.
        string detail = error.InnerException is FormatException && expected == "a whole number" ? " (32-bit, no fraction)" : "";
        yield return new ContentProblem(file, path, $"expected {expected}{detail}, found {found}");
    }

    /// <summary>A syntax error, placed by line and column (both counted from 1).</summary>
    public static ContentProblem Syntax(string file, JsonException error)
    {
        string where = error.LineNumber is long line
            ? $"line {line + 1}, column {(error.BytePositionInLine ?? 0) + 1}"
            : "$";
        string message = error.Message;
        // The exception's text carries its own position at the end; it is cut off because the
        // place is already given.
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        return new ContentProblem(file, where, "not valid JSON: " + message.TrimEnd());
    }

    /// <summary>How a kind of token reads in a message.</summary>
    public static string Kind(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true/false",
        JsonTokenType.Null => "null",
        _ => "something else",
    };

    /// <summary>
    /// Follows types, not values, so it works even where the file lacks the member. A step the
    /// metadata does not know, such as a key inside a dictionary, makes the result null.
    /// </summary>
    private static JsonTypeInfo? TypeAt(JsonTypeInfo root, IReadOnlyList<JsonPath.Segment> segments)
    {
        JsonTypeInfo? at = root;
        foreach (var segment in segments)
        {
            if (at is null) return null;
            if (segment.name is { } name) at = MemberType(at, name);
            else at = at.ElementType is { } element ? at.Options.GetTypeInfo(element) : null;
        }
        return at;
    }

    private static JsonTypeInfo? MemberType(JsonTypeInfo? owner, string member)
    {
        // Compares with the name used in JSON, exact in letter case.
        var property = owner?.Properties.FirstOrDefault(p => p.Name == member);
        return property is null ? null : owner!.Options.GetTypeInfo(property.PropertyType);
    }

    /// <summary>What a value of <paramref name="info"/>'s type reads as in a message ("a whole number").</summary>
    public static string Expected(JsonTypeInfo? info)
    {
        if (info is null) return "a value";
        // Unwraps int? to int, so an optional number reads the same as a required one.
        Type type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
        if (type.IsEnum) return $"one of the {type.Name} names {string.Join(", ", Enum.GetNames(type))}";
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(string)) return "a string";
        if (type == typeof(bool)) return "true or false";
        return info.Kind switch
        {
            JsonTypeInfoKind.Enumerable => "a list",
            JsonTypeInfoKind.Object => "an object",
            _ => "a value",
        };
    }

    /// <summary>A found value as a message shows it: short strings and numbers as written, else its kind.</summary>
    public static string Show(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                string text = value.GetString() ?? "";
                // A string of 45 characters shows its first 40 and an ellipsis, which keeps a long
                // text from filling the report.
                return "\"" + (text.Length > 40 ? text[..40] + "…" : text) + "\"";
            case JsonValueKind.Number:
                return value.GetRawText();
            case JsonValueKind.Object:
                return "an object";
            case JsonValueKind.Array:
                return "a list";
            case JsonValueKind.True:
            case JsonValueKind.False:
                return value.GetRawText();
            case JsonValueKind.Null:
                return "null";
            default:
                return "something else";
        }
    }

    [GeneratedRegex(@"missing required properties including: (.*)\.?$")]
    private static partial Regex MissingRequired();

    /// <summary>
    /// Stops at the next quote, so "'a', 'b'" gives two matches, a and b.
    /// </summary>
    [GeneratedRegex(@"'([^']*)'")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"^The JSON property '(.*)' could not be mapped")]
    private static partial Regex UnknownMember();
}
