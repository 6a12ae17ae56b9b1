/*
 * Paints up to two independent overlays straight into the current Raylib frame and keeps no state,
 * so they must be drawn every frame, after the game's picture.
 */
using Raylib_cs;

namespace HideSeek.Desktop;

/// <summary>The window's own notices over the game: "Paused" while it has no focus, and a muted-sound mark.</summary>
internal static class WindowBanners
{
    private const int FontSize = 28, SmallFontSize = 16, Margin = 10;

    public static void Draw(bool paused, bool sound, int width, int height)
    {
        if (paused)
        {
            // Alpha 140 of 255 leaves the game visible at about 45%; drawn before the text so it
            // doesn't dim it.
            Raylib.DrawRectangle(0, 0, width, height, new Color(0, 0, 0, 140));
            Centred("Paused", height / 2 - FontSize, FontSize, width);
            Centred("click the window to go on", height / 2 + Margin, SmallFontSize, width);
        }
        if (!sound)
        {
            const string text = "sound off (M)";
            int w = Raylib.MeasureText(text, SmallFontSize);
            // Three margins are the 10-pixel gap to the window's right edge plus 10 of padding
            // either side of the text.
            Raylib.DrawRectangle(width - w - 3 * Margin, Margin, w + 2 * Margin, SmallFontSize + Margin, new Color(0, 0, 0, 150));
            Raylib.DrawText(text, width - w - 2 * Margin, Margin + Margin / 2, SmallFontSize, Color.White);
        }
    }

    private static void Centred(string text, int y, int size, int width) =>
        Raylib.DrawText(text, (width - Raylib.MeasureText(text, size)) / 2, y, size, Color.White);
}
