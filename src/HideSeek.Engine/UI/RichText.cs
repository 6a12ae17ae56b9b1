using System.Globalization;
using System.Text;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// Parses the inline tags of UI text: &lt;color=#rrggbb&gt;, &lt;color=#rrggbbaa&gt;, &lt;color=#rgb&gt; and named colours
/// (&lt;color=red&gt;) closed by &lt;/color&gt;, which nest; &lt;b&gt; and &lt;i&gt; with their closers. A tag it does
/// not understand stays in the text as written, like a stray '&lt;'. "\n" breaks the line.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF), ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6), ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00), ["pink"] = Hex(0xFFC0CB),
    };
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedBySpan = Named.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The colour a tag value names (named colour or hex), or null when it names none.</summary>
    public static Color? ParseColor(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.Length > 0 && value[0] == '#')
        {
            var digits = value[1..];
            if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return null;
            switch (digits.Length)
            {
                case 3: // #rgb: each digit doubled
                    return Color.FromBytes((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17));
                case 6:
                    return Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                case 8:
                    return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                default:
                    return null;
            }
        }
        return NamedBySpan.TryGetValue(value, out var named) ? named : null;
    }

    /// <summary>Appends the spans of <paramref name="source"/> to <paramref name="into"/>; with
    /// <paramref name="parseTags"/> off, only line breaks are interpreted. The spans point into
    /// <paramref name="source"/>, so a list with room for them fills without allocating.</summary>
    public static void Parse(string source, List<TextSpan> into, bool parseTags = true) => Parse(source.AsMemory(), into, parseTags);

    /// <summary>As <see cref="Parse(string, List{TextSpan}, bool)"/>, over characters that need not be a string.</summary>
    public static void Parse(ReadOnlyMemory<char> text, List<TextSpan> into, bool parseTags = true)
    {
        ArgumentNullException.ThrowIfNull(into);
        var source = text.Span;
        if (source.IsEmpty) return;
        var colors = new ColorStack(stackalloc Color[ColorStack.InlineDepth]);
        int boldDepth = 0, runStart = 0, i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c is '\n' or '\r')
            {
                AddRun(into, text, runStart, i, colors.top, boldDepth);
                if (c == '\n') into.Add(new TextSpan(text, i, 0, null, false, lineBreak: true));
                runStart = ++i;
                continue;
            }
            if (parseTags && c == '<')
            {
                int found = source[(i + 1)..].IndexOf('>');
                int close = found < 0 ? -1 : i + 1 + found;
                if (close > i && Classify(source.Slice(i + 1, close - i - 1), out var tagColor) is var tag and not Tag.None)
                {
                    // The run so far keeps the style it had before the tag.
                    AddRun(into, text, runStart, i, colors.top, boldDepth);
                    switch (tag)
                    {
                        case Tag.Color: colors.Push(tagColor); break;
                        case Tag.EndColor: colors.Pop(); break;
                        case Tag.Bold: boldDepth++; break;
                        case Tag.EndBold: boldDepth = Math.Max(0, boldDepth - 1); break;
                    }
                    runStart = i = close + 1;
                    continue;
                }
            }
            i++;
        }
        AddRun(into, text, runStart, source.Length, colors.top, boldDepth);
    }

    /// <summary>The text without the tags it understands (what a reader sees).</summary>
    public static string Strip(string source)
    {
        var spans = new List<TextSpan>();
        Parse(source, spans);
        var sb = new StringBuilder();
        foreach (var s in spans)
        {
            if (s.lineBreak) sb.Append('\n');
            else sb.Append(s.chars);
        }
        return sb.ToString();
    }

    private static void AddRun(List<TextSpan> into, ReadOnlyMemory<char> source, int start, int end, Color? color, int boldDepth)
    {
        if (end > start) into.Add(new TextSpan(source, start, end - start, color, boldDepth > 0));
    }

    private enum Tag { None, Color, EndColor, Bold, EndBold, Italic }

    private static Tag Classify(ReadOnlySpan<char> tag, out Color color)
    {
        color = default;
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (ParseColor(tag["color=".Length..]) is not { } parsed) return Tag.None;
            color = parsed;
            return Tag.Color;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Tag.EndColor;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) return Tag.Bold;
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Tag.EndBold;
        // Italics have no face of their own here; the tags just leave the text.
        return tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase) ? Tag.Italic : Tag.None;
    }

    /// <summary>The open colour tags, innermost last: on the stack, moving to the heap only past a deep nesting.</summary>
    private ref struct ColorStack
    {
        public const int InlineDepth = 8;
        private Span<Color> _items;
        private int _count;

        public ColorStack(Span<Color> inline) => _items = inline;

        public readonly Color? top => _count > 0 ? _items[_count - 1] : null;

        public void Push(Color color)
        {
            if (_count == _items.Length)
            {
                var bigger = new Color[_items.Length * 2];
                _items.CopyTo(bigger);
                _items = bigger;
            }
            _items[_count++] = color;
        }

        public void Pop()
        {
            if (_count > 0) _count--;
        }
    }

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
