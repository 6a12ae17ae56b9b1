using System.Text;
using System.Text.Json;

namespace HideSeek.Desktop.Settings;

/// <summary>
/// Finds a key given twice in a JSON document, where a reader would either stop or quietly keep one of the
/// two. Keys are compared along their whole path, the ':' in a name splitting it as the settings reader
/// does, so "Window:Width" and "Window": { "Width" } are the same key.
/// </summary>
internal static class RepeatedJsonKey
{
    /// <summary>A key given again: its path as first given ("Window.Width") and as given again, and the line of the second.</summary>
    public sealed record Repeat(string first, string again, int line);

    /// <summary>The first key <paramref name="json"/> gives twice under <paramref name="comparer"/>, or null.
    /// The text must already parse (comments and trailing commas allowed).</summary>
    public static Repeat? Find(string json, StringComparer comparer)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var seen = new Dictionary<string, string>(comparer);
        var open = new List<Container>();
        string? property = null;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    property = Join(open[^1].path, reader.GetString()!);
                    if (!seen.TryAdd(property, property)) return new Repeat(Dotted(seen[property]), Dotted(property), LineOf(bytes, reader.TokenStartIndex));
                    break;
                case JsonTokenType.StartObject:
                case JsonTokenType.StartArray:
                    open.Add(new Container(ValuePath(open, property), reader.TokenType == JsonTokenType.StartArray));
                    break;
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    open.RemoveAt(open.Count - 1);
                    break;
                default:
                    ValuePath(open, property);
                    break;
            }
        }
        return null;
    }

    private sealed class Container(string path, bool isArray)
    {
        public readonly string path = path;
        public readonly bool isArray = isArray;
        public int next;
    }

    // Where a value lands: the property just read, or the next place of the array it is in.
    private static string ValuePath(List<Container> open, string? property)
    {
        if (open.Count == 0) return "";
        var at = open[^1];
        return at.isArray ? Join(at.path, (at.next++).ToString(System.Globalization.CultureInfo.InvariantCulture)) : property ?? "";
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : path + ":" + name;

    private static string Dotted(string path) => path.Replace(':', '.');

    private static int LineOf(byte[] bytes, long offset)
    {
        int line = 1;
        for (long i = 0; i < offset; i++)
        {
            if (bytes[i] == (byte)'\n') line++;
        }
        return line;
    }
}
