using System.Numerics;
using System.Text;
using HideSeek.Engine.UI;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using Raylib_cs;

namespace HideSeek.Desktop.UI;

/// <summary>
/// The UI's fonts: the TrueType files shipped in the content folder (regular and bold), loaded lazily at a
/// few pixel sizes so that text is always drawn from an atlas at or just above its size with bilinear
/// filtering, and stays crisp at every window size. Without them (the demo scene with no content folder),
/// Raylib's built-in font stands in. Create it after the window opens; dispose it before the window closes.
/// </summary>
internal sealed unsafe class UiFonts : ITextMeasurer, IDisposable
{
    /// <summary>The atlas sizes; each step is at most 1.5 times the last, so scaling down never blurs much.</summary>
    private static readonly int[] Buckets = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128 };

    private readonly UiFontFiles? _files;
    private readonly Dictionary<(bool bold, int size), Font> _loaded = new();
    private readonly int[] _codepoints = BuildCodepoints();
    private byte[] _utf8 = new byte[256];

    /// <summary>Draws with <paramref name="files"/>, or with the built-in font when null; atlases load on first use.</summary>
    public UiFonts(UiFontFiles? files)
    {
        _files = files;
        if (files == null) Engine.Core.Log.Info("no content folder with the UI fonts; using the built-in font");
    }

    /// <summary>True when the text is drawn with the shipped TrueType fonts.</summary>
    public bool hasTrueType => _files != null;

    /// <summary>The fonts of the content folder the game would use (or <paramref name="contentDirectory"/>), or null when there is none or they are broken.</summary>
    public static UiFontFiles? Find(string? contentDirectory)
    {
        try
        {
            var files = UiFontFiles.In(ContentFolder.Find(contentDirectory));
            return UiFontFiles.Problem(files.regular) == null && UiFontFiles.Problem(files.bold) == null ? files : null;
        }
        catch (ContentMissingException)
        {
            return null;
        }
    }

    /// <summary>The atlas to draw <paramref name="pixelSize"/> text from.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        if (_files == null) return Raylib.GetFontDefault();
        int bucket = Buckets[^1];
        foreach (int b in Buckets)
            if (b >= pixelSize - 0.5f) { bucket = b; break; }
        if (_loaded.TryGetValue((bold, bucket), out var font)) return font;

        string path = bold ? _files.bold : _files.regular;
        font = Raylib.LoadFontEx(path, bucket, _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(font)) font = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded[(bold, bucket)] = font;
        return font;
    }

    /// <inheritdoc/>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.Length == 0) return 0f;
        var font = Get(fontSize, bold);
        fixed (byte* utf8 = Encode(text))
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, fontSize, Spacing(fontSize)).X;
    }

    /// <summary>Draws one run of text with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, bool bold, Raylib_cs.Color color)
    {
        if (text.Length == 0 || color.A == 0) return;
        var font = Get(fontSize, bold);
        fixed (byte* utf8 = Encode(text))
            Raylib.DrawTextEx(font, (sbyte*)utf8, position, fontSize, Spacing(fontSize), color);
    }

    /// <summary>Unloads every atlas.</summary>
    public void Dispose()
    {
        foreach (var font in _loaded.Values)
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        _loaded.Clear();
    }

    // The built-in font is tiny and packed tight: give it room between letters.
    private float Spacing(float fontSize) => _files == null ? fontSize / 10f : 0f;

    /// <summary>The text as null-terminated UTF-8 in a reused buffer (no garbage per frame).</summary>
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Punctuation and symbols that labels use: dashes, quotes, bullet, ellipsis, euro, arrows, check, star.
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2605, 0x2212 });
        // The bosses' and the captions' shapes, so that no cue rests on colour alone.
        list.AddRange(new[] { 0x25B2, 0x25BC, 0x25CF, 0x25A0, 0x25C6, 0x25F7, 0x26A0, 0x2716, 0x25C9 });
        return list.ToArray();
    }
}
