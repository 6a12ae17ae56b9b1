using Raylib_cs;

namespace HideSeek.Desktop.Window;

/// <summary>Writes what has been drawn so far this frame to a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// Makes sure <paramref name="path"/> can be written before the first frame, so a run is not wasted on a
    /// screenshot that fails at its end: creates the folder and tries a file in it. False, with the reason on
    /// <paramref name="errors"/>, when it cannot.
    /// </summary>
    public static bool Prepare(string path, TextWriter errors)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string folder = Path.GetDirectoryName(full) ?? ".";
            Directory.CreateDirectory(folder);
            if (Directory.Exists(full)) throw new IOException("it is a folder");
            string probe = Path.Combine(folder, "." + Path.GetFileName(full) + ".probe");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"HideSeek: --screenshot {full} cannot be written: {e.Message}");
            return false;
        }
    }

    /// <summary>Call before EndDrawing; creates the folder; throws with the path when writing fails.</summary>
    public static void Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new IOException($"screenshot '{path}': only .png files are written");
        // Flush raylib's batched 2D drawing so the read sees everything.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"screenshot '{full}' could not be written");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
