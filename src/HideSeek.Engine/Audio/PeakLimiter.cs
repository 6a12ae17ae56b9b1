namespace HideSeek.Engine.Audio;

/// <summary>
/// Keeps a stereo stream under a ceiling without clipping it: the output runs <see cref="LookAheadFrames"/>
/// behind the input, so the gain can ease down before a peak arrives instead of flattening it, then recovers
/// smoothly once it has passed. Quiet sound passes through unchanged (only delayed).
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>How far the output runs behind the input: about 1.5 ms at 44.1 kHz.</summary>
    public const int LookAheadFrames = 64;
    // How quickly the gain comes back once the peak has passed: about 80 ms most of the way.
    private const float ReleaseSeconds = 0.08f;

    private readonly float[] _delay = new float[LookAheadFrames * 2];
    private readonly float _ceiling, _release;
    private int _at;
    private float _gain = 1f, _held;
    private int _heldFor;

    /// <summary>A limiter at <paramref name="ceiling"/> (linear) for a stream of <paramref name="rate"/> frames per second.</summary>
    public PeakLimiter(float ceiling, int rate)
    {
        _ceiling = ceiling;
        _release = 1f - MathF.Exp(-1f / (ReleaseSeconds * rate));
    }

    /// <summary>Limits interleaved left/right frames in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (int f = 0; f < stereo.Length / 2; f++)
        {
            float l = stereo[f * 2], r = stereo[f * 2 + 1];
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));

            // The loudest frame still waiting to go out, and in how many frames it does (1: this one).
            if (peak >= _held) { _held = peak; _heldFor = LookAheadFrames + 1; }
            else if (--_heldFor <= 0) Rescan(peak);

            float target = _held > _ceiling ? _ceiling / _held : 1f;
            // Down in even steps so as to arrive as the peak goes out; back up slowly.
            if (target < _gain) _gain -= (_gain - target) / Math.Max(1, _heldFor);
            else _gain = MathF.Min(target, _gain + (1f - _gain) * _release);

            float outL = _delay[_at * 2], outR = _delay[_at * 2 + 1];
            _delay[_at * 2] = l;
            _delay[_at * 2 + 1] = r;
            _at = (_at + 1) % LookAheadFrames;
            // The clamp only catches the last rounding of the division.
            stereo[f * 2] = Math.Clamp(outL * _gain, -_ceiling, _ceiling);
            stereo[f * 2 + 1] = Math.Clamp(outR * _gain, -_ceiling, _ceiling);
        }
    }

    // The held peak has gone out: find the loudest of the frames still waiting, the one going out now and the one arriving included.
    private void Rescan(float arriving)
    {
        _held = arriving;
        _heldFor = LookAheadFrames + 1;
        for (int i = 0; i < LookAheadFrames; i++)
        {
            int slot = (_at + i) % LookAheadFrames;
            float p = MathF.Max(MathF.Abs(_delay[slot * 2]), MathF.Abs(_delay[slot * 2 + 1]));
            if (p > _held) { _held = p; _heldFor = i + 1; }
        }
    }
}
