namespace HideSeek.Engine.Audio;

/// <summary>No sound device (tests, CI, --headless): voices advance with real frame time, so a clip stops
/// playing when it would have ended.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <inheritdoc/>
    public string description => "silent";

    /// <inheritdoc/>
    public void Pump(AudioMixer mixer, float realSeconds) => mixer.Advance(realSeconds);

    /// <inheritdoc/>
    public void Dispose() { }
}
