using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI.Widgets;

/// <summary>The frame-rate readout: once a second, the frames of that second, green when smooth and red when not.</summary>
public sealed class FPSCount : Behaviour
{
    /// <summary>Frames a second from which the readout is green.</summary>
    public const int SmoothFrames = 24;

    public static readonly Color Smooth = Color.FromHex("#06D6A0"), Choppy = Color.FromHex("#EF476F");

    /// <summary>Frames since the readout last changed.</summary>
    public int frameCount;
    /// <summary>Real seconds since the readout last changed.</summary>
    public float timeCount;
    /// <summary>The label.</summary>
    public Text? frameText;

    private const string Suffix = " FPS";
    // Room for any double the invariant culture writes, and the suffix.
    private const int ReadoutLength = 32 + 4;

    // Real time, so that a paused game (an advert, the second-chance offer) still reads its true rate.
    protected override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        timeCount += dt;
        frameCount += 1;
        if (timeCount < 1f) return;
        // The last frame ran past the second by (timeCount - 1): that part of it belongs to the next second.
        double value = Math.Round(frameCount - (timeCount - 1f) / dt, 2, MidpointRounding.ToEven);
        if (frameText != null)
        {
            // Formatted into the label's own characters: the readout changes every second without making a string.
            Span<char> readout = stackalloc char[ReadoutLength];
            value.TryFormat(readout, out int digits, default, CultureInfo.InvariantCulture);
            Suffix.CopyTo(readout[digits..]);
            frameText.SetText(readout[..(digits + Suffix.Length)]);
            frameText.color = frameCount >= SmoothFrames ? Smooth : Choppy;
        }
        frameCount = 0;
        timeCount = 0f;
    }
}
