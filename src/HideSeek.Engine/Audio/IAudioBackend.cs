namespace HideSeek.Engine.Audio;

/// <summary>Where the mixed sound goes: a sound device, or nowhere. Called once per frame on the main thread.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short description for the start-up line ("silent", "raylib 44100 Hz").</summary>
    string description { get; }
    /// <summary>Moves the mixer on: a device backend mixes what its device consumed, a silent one advances by real time.</summary>
    void Pump(AudioMixer mixer, float realSeconds);
}
