/*
 * Draws the key and mouse reference over the editor's window from one static table of text. The
 * table binds no keys: the handling sits in EditorWindow and EditorPanel, so a changed shortcut
 * has to be changed here by hand as well.
 */
using Raylib_cs;

namespace HideSeek.Desktop.Editor;

/// <summary>The help overlay (F1): every key and mouse move the editor knows.</summary>
internal static class EditorHelp
{
    /// <summary>The lines, as the README lists them too.</summary>
    public static readonly (string keys, string does)[] lines =
    [
        ("click a kind, then click the map", "place it (again and again; Esc or right click stops)"),
        ("click / Shift or Ctrl+click", "select one / add or remove from the selection"),
        ("drag on empty floor", "select everything inside the box"),
        ("drag a selected object", "move the selection (on the grid while snapping)"),
        ("drag the square / the round knob", "resize / turn the selected object"),
        ("R, Shift+R", "turn the selection one step either way"),
        ("arrows (Shift: five times)", "nudge the selection a grid step"),
        ("Delete or Backspace", "delete the selection"),
        ("Ctrl+C, Ctrl+X, Ctrl+V, Ctrl+D", "copy, cut, paste at the pointer, duplicate"),
        ("Ctrl+A", "select everything"),
        ("Ctrl+Z, Ctrl+Y or Ctrl+Shift+Z", "undo, redo"),
        ("Ctrl+S", "save (a map with problems is saved, and said to be)"),
        ("G", "grid snapping on or off"),
        ("wheel / middle drag or Space+drag", "zoom at the pointer / pan"),
        ("F or Home", "fit the map in the window"),
        ("click a field in the panel", "type a value, Enter sets it, Tab the next, Esc cancels"),
        ("click a problem", "select its object and centre the view on it"),
        ("F5 / F6 (Shift: autoplayed)", "play a level on this map as hider / seeker"),
        ("F1 or ?", "this help"),
    ];

    public static void Draw(int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, new Color(0, 0, 0, 170));
        // The box follows the table: 19 rows give 60 + 19 * 22 = 478 pixels. In a window 800 high
        // it starts at y 161; at 480 the centred value would be 1, so the minimum of 10 applies.
        int w = Math.Min(760, width - 40), h = 60 + lines.Length * 22;
        int x = (width - w) / 2, y = Math.Max(10, (height - h) / 2);
        Raylib.DrawRectangle(x, y, w, h, new Color(250, 250, 245, 255));
        Raylib.DrawText("Map editor keys and mouse", x + 16, y + 14, 20, Color.Black);
        for (int i = 0; i < lines.Length; i++)
        {
            // Neither column is wrapped or clipped, so a key text must fit in the 284 pixels
            // between offsets 16 and 300, or it runs into its description.
            Raylib.DrawText(lines[i].keys, x + 16, y + 48 + i * 22, 14, new Color(30, 60, 140, 255));
            Raylib.DrawText(lines[i].does, x + 300, y + 48 + i * 22, 14, Color.DarkGray);
        }
    }
}
