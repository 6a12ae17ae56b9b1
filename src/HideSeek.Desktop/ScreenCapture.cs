using Raylib_cs;

namespace HideSeek.Desktop;

/// <summary>Writes what has been drawn so far this frame to a PNG file.</summary>
internal static class ScreenCapture
{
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
