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
        return Named.TryGetValue(value.ToString(), out var named) ? named : null;
    }

    /// <summary>Appends the spans of <paramref name="source"/> to <paramref name="into"/>; with
    /// <paramref name="parseTags"/> off, only line breaks are interpreted.</summary>
    public static void Parse(string source, List<TextSpan> into, bool parseTags = true)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (string.IsNullOrEmpty(source)) return;
        var colors = new List<Color>();
        int boldDepth = 0;
        var run = new StringBuilder();

        void Flush()
        {
            if (run.Length == 0) return;
            into.Add(new TextSpan(run.ToString(), colors.Count > 0 ? colors[^1] : null, boldDepth > 0));
            run.Clear();
        }

        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '\n')
            {
                Flush();
                into.Add(new TextSpan("", null, false, lineBreak: true));
                i++;
                continue;
            }
            if (c == '\r') { i++; continue; }
            if (parseTags && c == '<')
            {
                int close = source.IndexOf('>', i + 1);
                if (close > i && TryTag(source.AsSpan(i + 1, close - i - 1), colors, ref boldDepth, Flush))
                {
                    i = close + 1;
                    continue;
                }
            }
            run.Append(c);
            i++;
        }
        Flush();
    }

    /// <summary>The text without the tags it understands (what a reader sees).</summary>
    public static string Strip(string source)
    {
        var spans = new List<TextSpan>();
        Parse(source, spans);
        var sb = new StringBuilder();
        foreach (var s in spans) sb.Append(s.lineBreak ? "\n" : s.text);
        return sb.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> tag, List<Color> colors, ref int boldDepth, Action flush)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var color = ParseColor(tag["color=".Length..]);
            if (color == null) return false;
            flush();
            colors.Add(color.Value);
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            if (colors.Count > 0) colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { flush(); boldDepth++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { flush(); boldDepth = Math.Max(0, boldDepth - 1); return true; }
        // Italics have no face of their own here; the tags just leave the text.
        return tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase);
    }

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
