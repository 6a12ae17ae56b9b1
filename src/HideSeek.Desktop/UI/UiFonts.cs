using System.Diagnostics;
using System.Numerics;
using System.Text;
using HideSeek.Engine.UI;
using Raylib_cs;

namespace HideSeek.Desktop.UI;

/// <summary>
/// The UI's fonts: DejaVu Sans (regular and bold) found on the system, loaded lazily at a few pixel sizes
/// so that text is always drawn from an atlas at or just above its size with bilinear filtering, and
/// stays crisp at every window size. Without a TTF on the machine, Raylib's built-in font stands in.
/// Create it after the window opens; dispose it before the window closes.
/// </summary>
internal sealed unsafe class UiFonts : ITextMeasurer, IDisposable
{
    /// <summary>The atlas sizes; each step is at most 1.5 times the last, so scaling down never blurs much.</summary>
    private static readonly int[] Buckets = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128 };

    private static readonly string[] KnownRegular =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        "C:/Windows/Fonts/DejaVuSans.ttf",
    };

    private readonly string? _regularPath, _boldPath;
    private readonly Dictionary<(bool bold, int size), Font> _loaded = new();
    private readonly int[] _codepoints = BuildCodepoints();
    private byte[] _utf8 = new byte[256];

    /// <summary>Finds the font files now; atlases load on first use.</summary>
    public UiFonts()
    {
        _regularPath = FindFontFile(bold: false);
        _boldPath = FindFontFile(bold: true) ?? _regularPath;
        if (_regularPath == null) Engine.Core.Log.Info("no TrueType font found (install fonts-dejavu-core); using the built-in font");
    }

    /// <summary>True when a TrueType font was found.</summary>
    public bool hasTrueType => _regularPath != null;

    /// <summary>The path of DejaVu Sans (bold or regular) on this machine, or null.</summary>
    public static string? FindFontFile(bool bold)
    {
        foreach (var regular in KnownRegular)
        {
            string path = bold ? regular.Replace("DejaVuSans.ttf", "DejaVuSans-Bold.ttf", StringComparison.Ordinal) : regular;
            if (File.Exists(path)) return path;
        }
        return AskFontconfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // fontconfig answers with its nearest match; only a TrueType file will load.
            return output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The atlas to draw <paramref name="pixelSize"/> text from.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        if (_regularPath == null) return Raylib.GetFontDefault();
        int bucket = Buckets[^1];
        foreach (int b in Buckets)
            if (b >= pixelSize - 0.5f) { bucket = b; break; }
        if (_loaded.TryGetValue((bold, bucket), out var font)) return font;

        string path = bold ? _boldPath! : _regularPath;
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
    private float Spacing(float fontSize) => _regularPath == null ? fontSize / 10f : 0f;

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
