using System.Globalization;
using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;

namespace HideSeek.Desktop.Audio;

/// <summary>
/// --audio-out: the mixed sound as a WAV file, and beside it (FILE.cues.tsv) a table of every clip started,
/// with the second of the file it starts at and the frame that asked for it, so a cue can be found in the sound.
/// </summary>
internal sealed class AudioCapture : IDisposable
{
    private readonly StreamWriter _cues;

    private AudioCapture(WavWriter wav, StreamWriter cues, string path)
    {
        this.wav = wav;
        _cues = cues;
        this.path = path;
    }

    /// <summary>The sound file being written.</summary>
    public WavWriter wav { get; }
    /// <summary>Where the sound goes.</summary>
    public string path { get; }

    /// <summary>The table of cues beside <paramref name="wavPath"/>.</summary>
    public static string CuesPath(string wavPath) => Path.ChangeExtension(wavPath, ".cues.tsv");

    /// <summary>Creates the two files; null, with the reason on <paramref name="errors"/>, when they cannot be written.</summary>
    public static AudioCapture? Open(string wavPath, TextWriter errors)
    {
        WavWriter? wav = null;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(wavPath));
            if (folder != null) Directory.CreateDirectory(folder);
            wav = WavWriter.Create(wavPath, AudioBackends.OutputRate);
            var cues = new StreamWriter(CuesPath(wavPath)) { NewLine = "\n" };
            cues.WriteLine("seconds\tframe\tclip");
            return new AudioCapture(wav, cues, wavPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            wav?.Dispose();
            errors.WriteLine($"HideSeek: --audio-out {wavPath}: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes a row for each clip <paramref name="scene"/> starts from now on.</summary>
    public void Follow(Scene scene) => scene.audio.mixer.voiceStarted += clip =>
        _cues.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{wav.frames / (double)wav.rate:0.00000}\t{scene.time.frameCount}\t{clip.name}"));

    /// <summary>Finishes both files.</summary>
    public void Dispose()
    {
        wav.Dispose();
        _cues.Dispose();
    }
}
