using System.Buffers.Binary;

namespace HideSeek.Engine.Audio;

/// <summary>Reads 16-bit PCM WAV files (mono or stereo) into clips; the chunks it does not need are skipped.</summary>
public static class WavReader
{
    /// <summary>The clip in the WAV file at <paramref name="path"/>, named after the file.</summary>
    public static AudioClip Read(string path) => Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>The clip in <paramref name="bytes"/>; throws <see cref="FormatException"/> on anything but 16-bit PCM.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException($"{name}: not a WAV file");
        int channels = 0, rate = 0, bits = 0, at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]), (uint)(bytes.Length - at - 8));
            var body = bytes.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || BinaryPrimitives.ReadUInt16LittleEndian(body) != 1) throw new FormatException($"{name}: only PCM WAV files are read");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16) throw new FormatException($"{name}: {bits}-bit samples; only 16-bit ones are read");
                var pcm = new short[size / 2 / channels * channels];
                for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                return AudioClip.FromPcm16(name, pcm, channels, rate);
            }
            at += 8 + size + (size & 1);
        }
        throw new FormatException($"{name}: no sound data in the file");
    }
}
