/*
 * Splits a reported path into segments and follows them through a parsed document. A segment with
 * a name steps into an object, and one whose name is null steps into a list by its index.
 * JsonErrors uses the same segments to walk the record's types, so both walks rely on this
 * convention.
 */
using System.Globalization;
using System.Text.Json;

namespace HideSeek.Game.Content.Reading;

/// <summary>The JSON paths the reader reports ("$.a.b[2]", "$['odd name']"), split and followed.</summary>
internal static class JsonPath
{
    /// <summary>A member name or a list index.</summary>
    public readonly record struct Segment(string? name, int index);

    /// <summary>The segments of <paramref name="path"/>; an unreadable remainder is dropped.</summary>
    public static Segment[] Parse(string path)
    {
        // "$.a.b[2]" becomes a, b and index 2, while "$" alone gives no segments and so means the
        // root.
        var segments = new List<Segment>();
        int i = path.StartsWith('$') ? 1 : 0;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                int end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[') end++;
                segments.Add(new Segment(path[(i + 1)..end], -1));
                i = end;
            }
            else if (path[i] == '[' && i + 1 < path.Length && path[i + 1] == '\'')
            {
                // The quoted form ends at "']", so a name may hold dots or brackets.
                int end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) break;
                segments.Add(new Segment(path[(i + 2)..end], -1));
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                int end = path.IndexOf(']', i);
                // NumberStyles.None takes digits only, so an index is never negative and Find
                // needs to check just the upper bound.
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index)) break;
                segments.Add(new Segment(null, index));
                i = end + 1;
            }
            else break;
        }
        return segments.ToArray();
    }

    /// <summary>The value at <paramref name="segments"/> under <paramref name="root"/>, if it is there.</summary>
    public static JsonElement? Find(JsonElement root, IReadOnlyList<Segment> segments)
    {
        JsonElement at = root;
        foreach (var segment in segments)
        {
            if (segment.name is { } name)
            {
                // The kind is tested first because TryGetProperty throws on anything but an
                // object.
                if (at.ValueKind != JsonValueKind.Object || !at.TryGetProperty(name, out at)) return null;
            }
            else
            {
                if (at.ValueKind != JsonValueKind.Array || segment.index >= at.GetArrayLength()) return null;
                at = at[segment.index];
            }
        }
        return at;
    }
}
