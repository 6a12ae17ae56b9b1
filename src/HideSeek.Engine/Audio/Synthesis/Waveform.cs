namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>The oscillator of a recipe part.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A hollow, buzzy tone (pulse width by duty).</summary>
    Square,
    /// <summary>A soft, flute-like tone.</summary>
    Triangle,
    /// <summary>A bright, brassy tone.</summary>
    Saw,
    /// <summary>White noise; a frequency, when given, is the rate the noise changes at (lower is grittier).</summary>
    Noise,
}
