using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Content;

/// <summary>
/// The UI's TrueType fonts, shipped in content/fonts with their licence beside them, so text looks the same
/// on every system whatever fonts it has installed.
/// </summary>
public sealed record UiFontFiles(string regular, string bold)
{
    public const string Folder = "fonts", RegularFile = "DejaVuSans.ttf", BoldFile = "DejaVuSans-Bold.ttf";
    // A UI font with Latin and symbols is well under a megabyte; far more is not a font file we meant to ship.
    private const long MaxFontBytes = 8L << 20;

    /// <summary>Where the fonts of <paramref name="contentDir"/> are, without looking at them.</summary>
    public static UiFontFiles In(string contentDir) =>
        new(Path.GetFullPath(Path.Combine(contentDir, Folder, RegularFile)), Path.GetFullPath(Path.Combine(contentDir, Folder, BoldFile)));

    /// <summary>The fonts of <paramref name="contentDir"/> when both are there and are TrueType files; else null, with each problem reported.</summary>
    public static UiFontFiles? Read(string contentDir, ContentReport report)
    {
        var files = In(contentDir);
        bool ok = true;
        foreach (var (path, name) in new[] { (files.regular, RegularFile), (files.bold, BoldFile) })
        {
            string? problem = Problem(path);
            if (problem == null) continue;
            report.Add(new ContentProblem(Path.Combine(ContentFolder.Name, Folder, name), "$", problem));
            ok = false;
        }
        return ok ? files : null;
    }

    /// <summary>Why <paramref name="path"/> is no usable TrueType font, or null when it is one.</summary>
    public static string? Problem(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return "the UI font is missing";
            if (info.Length > MaxFontBytes) return $"{info.Length} bytes, at most {MaxFontBytes} allowed for a font";
            Span<byte> header = stackalloc byte[4];
            using (var stream = info.OpenRead())
                if (stream.ReadAtLeast(header, 4, throwOnEndOfStream: false) < 4) return "too short to be a TrueType font";
            // A TrueType outline font starts with the version 1.0 tag, or "true" on older Apple files.
            bool trueType = header.SequenceEqual(new byte[] { 0, 1, 0, 0 }) || header.SequenceEqual("true"u8);
            return trueType ? null : "not a TrueType font (.ttf)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read: {e.Message}";
        }
    }
}
