using System.Buffers.Binary;

namespace HideSeek.Engine.Audio;

/// <summary>
/// Writes stereo float frames as a 16-bit PCM WAV stream. The sizes in the header are filled in on every
/// <see cref="Flush"/> and at <see cref="Dispose"/>, so a file cut short still opens with what it holds.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44, Channels = 2, BytesPerSample = 2;

    private readonly Stream _stream;
    private readonly bool _leaveOpen;
    private readonly byte[] _chunk = new byte[8192];
    private long _frames;
    private bool _disposed;

    /// <summary>A writer over <paramref name="stream"/> (seekable) at <paramref name="rate"/> frames per second.</summary>
    public WavWriter(Stream stream, int rate, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanSeek || !stream.CanWrite) throw new ArgumentException("a WAV stream must be writable and seekable", nameof(stream));
        _stream = stream;
        _leaveOpen = leaveOpen;
        this.rate = rate;
        WriteHeader();
    }

    /// <summary>A writer creating (or replacing) the file at <paramref name="path"/>.</summary>
    public static WavWriter Create(string path, int rate) => new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), rate);

    /// <summary>Frames per second.</summary>
    public int rate { get; }
    /// <summary>Stereo frames written so far.</summary>
    public long frames => _frames;

    /// <summary>Appends interleaved left/right frames, each sample clamped to −1…1.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (stereo.Length > 0)
        {
            int count = Math.Min(stereo.Length, _chunk.Length / BytesPerSample);
            for (int i = 0; i < count; i++)
            {
                short pcm = (short)Math.Clamp(MathF.Round(stereo[i] * 32767f), -32768f, 32767f);
                BinaryPrimitives.WriteInt16LittleEndian(_chunk.AsSpan(i * BytesPerSample), pcm);
            }
            _stream.Write(_chunk, 0, count * BytesPerSample);
            stereo = stereo[count..];
            _frames += count / Channels;
        }
    }

    /// <summary>Brings the header's sizes up to date and pushes the bytes to the file.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        long end = _stream.Position;
        _stream.Position = 0;
        WriteHeader();
        _stream.Position = end;
        _stream.Flush();
    }

    /// <summary>Finishes the header and closes the stream (unless it was to be left open).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        _disposed = true;
        if (!_leaveOpen) _stream.Dispose();
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        long data = _frames * Channels * BytesPerSample;
        uint dataSize = (uint)Math.Min(data, uint.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], dataSize + HeaderBytes - 8);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(rate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], dataSize);
        _stream.Write(h);
    }
}
