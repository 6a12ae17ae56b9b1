using System.Globalization;
using System.Text;
using System.Text.Json;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;

namespace HideSeek.Game.Editor;

/// <summary>
/// A map file's text split the way the editor keeps it: the header before the object list, each object's own
/// text, what stands between them, and the tail. An object left alone is written back with the text it was
/// read with, so a file opened and saved without edits comes out byte for byte the same; an edited object, or
/// an edited header, is written in the shipped maps' layout (one object a line).
/// </summary>
public static class MapText
{
    /// <summary>Between two objects when the file gives no example.</summary>
    public const string Separator = ",\n    ";

    /// <summary>The map in <paramref name="text"/>; a <see cref="JsonException"/> when it is not a map file.</summary>
    public static MapState Read(string text)
    {
        var file = JsonSerializer.Deserialize(text, ContentJsonContext.Default.MapFile)
            ?? throw new JsonException("the file holds null, not a map");
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var (spans, listStart) = ObjectSpans(bytes);
        var objects = new List<EditorObject>(spans.Count);
        var separators = new List<string>();
        for (int i = 0; i < spans.Count; i++)
        {
            if (file.objects[i] is null) throw new JsonException($"objects[{i}] is null, not an object");
            var (start, end) = spans[i];
            string raw = Encoding.UTF8.GetString(bytes, start, end - start);
            objects.Add(new EditorObject(EditorObject.NextId(), file.objects[i], raw, i));
            if (i > 0) separators.Add(Encoding.UTF8.GetString(bytes, spans[i - 1].end, start - spans[i - 1].end));
        }
        // With no objects the list's inside is kept as the header's end.
        int headEnd = spans.Count > 0 ? spans[0].start : listStart;
        int tailStart = spans.Count > 0 ? spans[^1].end : listStart;
        var header = new MapHeader(file.theme, file.typeObj, file.offSet, file.isLightOff, file.floor);
        var source = new MapSource(Encoding.UTF8.GetString(bytes, 0, headEnd), Encoding.UTF8.GetString(bytes, tailStart, bytes.Length - tailStart), separators, header);
        return new MapState(header, objects, source);
    }

    /// <summary>The text of <paramref name="state"/>: unedited parts as they were read, the rest in the shipped layout.</summary>
    public static string Write(MapState state)
    {
        var text = new StringBuilder();
        var source = state.source;
        bool sameHeader = source is not null && ReferenceEquals(source.header, state.header);
        text.Append(sameHeader ? source!.head : Head(state.header));
        for (int i = 0; i < state.objects.Count; i++)
        {
            var item = state.objects[i];
            if (i > 0)
            {
                var before = state.objects[i - 1];
                bool adjacent = source is not null && before.sourceIndex >= 0 && item.sourceIndex == before.sourceIndex + 1;
                text.Append(adjacent ? source!.separators[before.sourceIndex] : source?.separators.FirstOrDefault() ?? Separator);
            }
            text.Append(item.raw ?? Line(item.item));
        }
        text.Append(sameHeader ? source!.tail : Tail);
        return text.ToString();
    }

    /// <summary>The file's end after the last object, in the shipped layout.</summary>
    public const string Tail = "\n  ]\n}\n";

    /// <summary>Everything before the first object, in the shipped layout.</summary>
    public static string Head(MapHeader header)
    {
        var t = header.theme;
        return "{\n"
            + $"  \"theme\": {{\"floor\": {Quote(t.floor)}, \"floorAlt\": {Quote(t.floorAlt)}, \"wall\": {Quote(t.wall)}, \"prop\": {Quote(t.prop)}, \"accent\": {Quote(t.accent)}, \"collectible\": {Quote(t.collectible)}}},\n"
            + $"  \"typeObj\": {Quote(header.typeObj.ToString())},\n"
            + $"  \"offSet\": {Number(header.offSet)},\n"
            + $"  \"isLightOff\": {(header.isLightOff ? "true" : "false")},\n"
            + $"  \"floor\": {Numbers(header.floor)},\n"
            + "  \"objects\": [\n    ";
    }

    /// <summary>One object on one line, its members in the shipped order, the ones it leaves out omitted.</summary>
    public static string Line(MapItem item)
    {
        var parts = new List<string> { $"\"kind\": {Quote(item.kind)}" };
        if (item.at is not null) parts.Add($"\"at\": {Numbers(item.at)}");
        if (item.size is not null) parts.Add($"\"size\": {Numbers(item.size)}");
        if (item.turn != 0f) parts.Add($"\"turn\": {Number(item.turn)}");
        if (item.to is not null) parts.Add($"\"to\": {Numbers(item.to)}");
        if (item.path is not null) parts.Add($"\"path\": [{string.Join(", ", item.path.Select(Numbers))}]");
        if (item.area != 0) parts.Add($"\"area\": {item.area.ToString(CultureInfo.InvariantCulture)}");
        if (item.count != 0) parts.Add($"\"count\": {item.count.ToString(CultureInfo.InvariantCulture)}");
        if (item.color is not null) parts.Add($"\"color\": {Quote(item.color)}");
        return "{" + string.Join(", ", parts) + "}";
    }

    /// <summary>A number as a map file writes it: at most three decimals, none when whole.</summary>
    public static string Number(float value) => Math.Round((double)value, 3).ToString("0.###", CultureInfo.InvariantCulture);

    private static string Numbers(float[] values) => "[" + string.Join(", ", values.Select(Number)) + "]";

    private static string Quote(string value) => JsonSerializer.Serialize(value, EditorJsonContext.Default.String);

    // Where each element of the top-level "objects" list starts and ends, and where the list's inside starts.
    private static (List<(int start, int end)> spans, int listStart) ObjectSpans(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        var spans = new List<(int, int)>();
        int listStart = -1;
        while (reader.Read())
        {
            if (reader.CurrentDepth != 1 || reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals("objects")) continue;
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("\"objects\" is not a list");
            listStart = (int)reader.BytesConsumed;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                spans.Add((start, (int)reader.BytesConsumed));
            }
            break;
        }
        if (listStart < 0) throw new JsonException("the file has no \"objects\" list");
        return (spans, listStart);
    }
}
