using System.Numerics;
using HideSeek.Desktop.UI;
using Raylib_cs;

namespace HideSeek.Desktop.Window;

/// <summary>The window's own notices over the game: "Paused" while it has no focus, and for a moment after the
/// sound switch flips where no speaker button shows it (M in a level), whether the sound is now off or on.</summary>
internal sealed class WindowBanners
{
    private const float TitleSize = 40f, NoteSize = 20f, Margin = 12f;
    // How long the sound notice stays, and how far down the window it sits (clear of the HUD's top row).
    private const double SoundNoticeSeconds = 2.5;
    private const float SoundNoticeDepth = 0.22f;

    private static readonly Color Shade = new(0, 0, 0, 150), Panel = new(20, 24, 36, 230), Ink = new(255, 255, 255, 255);

    private readonly UiFonts _fonts;
    private bool? _sound;
    private double _soundNoticeUntil;

    /// <summary>Draws text with <paramref name="fonts"/>, which the window owns.</summary>
    public WindowBanners(UiFonts fonts) => _fonts = fonts;

    /// <summary>Draws the notices: <paramref name="sound"/> is the game's switch (null without a game), <paramref name="speakerShown"/>
    /// whether one of its speaker buttons is on screen.</summary>
    public void Draw(bool paused, bool? sound, bool speakerShown, int width, int height)
    {
        double now = Raylib.GetTime();
        if (_sound is { } before && sound is { } after && before != after) _soundNoticeUntil = now + SoundNoticeSeconds;
        _sound = sound;
        if (paused)
        {
            Raylib.DrawRectangle(0, 0, width, height, Shade);
            const string title = "Paused", note = "click the window to go on";
            float w = MathF.Max(_fonts.MeasureWidth(title, TitleSize, true), _fonts.MeasureWidth(note, NoteSize, false)) + 4 * Margin;
            float h = TitleSize + NoteSize + 3 * Margin;
            var panel = new Rectangle((width - w) / 2, (height - h) / 2, w, h);
            Raylib.DrawRectangleRounded(panel, 0.3f, 8, Panel);
            Centred(title, panel.Y + Margin, TitleSize, true, width);
            Centred(note, panel.Y + 2 * Margin + TitleSize, NoteSize, false, width);
        }
        if (sound is { } on && now < _soundNoticeUntil && !speakerShown)
        {
            string text = on ? "sound on (M)" : "sound off (M)";
            float w = _fonts.MeasureWidth(text, NoteSize, false);
            var mark = new Rectangle((width - w) / 2 - Margin, height * SoundNoticeDepth, w + 2 * Margin, NoteSize + Margin);
            Raylib.DrawRectangleRounded(mark, 0.5f, 8, Panel);
            _fonts.Draw(text, new Vector2(mark.X + Margin, mark.Y + Margin / 2), NoteSize, false, Ink);
        }
    }


    private void Centred(string text, float y, float size, bool bold, int width) =>
        _fonts.Draw(text, new Vector2((width - _fonts.MeasureWidth(text, size, bold)) / 2, y), size, bold, Ink);
}
