using Raylib_cs;

namespace HideSeek.Desktop.Window;

/// <summary>
/// Holds the frame rate by waiting after the buffer swap rather than inside Raylib's EndDrawing, so that the
/// swap can be timed on its own (on software OpenGL it is where the pixels are shaded).
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Frames a second to hold; 0 runs uncapped.</summary>
    public int rate { get; set; }

    public FramePacer(int rate) => this.rate = rate;

    /// <summary>Waits out the rest of a frame that has taken <paramref name="elapsed"/> seconds so far.</summary>
    public void Wait(double elapsed)
    {
        if (rate <= 0) return;
        double left = 1.0 / rate - elapsed;
        if (left > 0) Raylib.WaitTime(left);
    }
}
