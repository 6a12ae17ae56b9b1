namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>How a note's frequency moves to its end frequency.</summary>
public enum SweepCurve
{
    /// <summary>Equal musical steps per second (sounds even).</summary>
    Exponential,
    /// <summary>Equal hertz per second.</summary>
    Linear,
}
