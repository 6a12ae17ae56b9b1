using System.Numerics;
using HideSeek.Game.Editor;
using Raylib_cs;

namespace HideSeek.Desktop.Editor;

/// <summary>The palette down the left edge: one row per kind the map builder knows, the chosen one lit.</summary>
internal static class EditorPalette
{
    private const int Top = EditorWindow.BarHeight + 24, Row = 18;

    public static void Draw(string? tool, int height)
    {
        Raylib.DrawRectangle(0, EditorWindow.BarHeight, EditorWindow.PaletteWidth, height - EditorWindow.BarHeight, new Color(36, 38, 44, 255));
        Raylib.DrawText("place", 8, EditorWindow.BarHeight + 6, 14, Color.Gray);
        var kinds = EditorContent.Kinds;
        for (int i = 0; i < kinds.Count; i++)
        {
            int y = Top + i * Row;
            if (kinds[i] == tool) Raylib.DrawRectangle(0, y - 1, EditorWindow.PaletteWidth, Row, new Color(255, 200, 0, 255));
            Raylib.DrawText(kinds[i], 12, y + 2, 14, kinds[i] == tool ? Color.Black : Color.RayWhite);
        }
    }

    /// <summary>The kind under <paramref name="mouse"/>, or null.</summary>
    public static string? At(Vector2 mouse)
    {
        int i = (int)MathF.Floor((mouse.Y - Top + 1) / Row);
        var kinds = EditorContent.Kinds;
        return mouse.X < EditorWindow.PaletteWidth && mouse.Y >= Top - 1 && i >= 0 && i < kinds.Count ? kinds[i] : null;
    }
}
