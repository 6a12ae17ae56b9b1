namespace HideSeek.Engine.Audio;

/// <summary>How a positional sound fades with distance from the listener.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume to the minimum distance, then minDistance / distance, no quieter past the maximum distance.</summary>
    Logarithmic,
    /// <summary>Full volume to the minimum distance, silent at the maximum, linear between.</summary>
    Linear,
}
