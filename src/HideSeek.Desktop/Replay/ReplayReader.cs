/*
 * Loads a replay file into memory and decodes it into a ReplayRecording, checking as it goes. The
 * public Read handles file errors and early ends, while the private one walks the header, the
 * tagged frames and the end record. The format carries no field names, so the reads must follow
 * the exact order and types that ReplayWriter writes. Helpers check or unpack single values, and
 * nothing is returned until the end record agrees with the frames read.
 */
using System.Numerics;
using HideSeek.Engine.Storage;

namespace HideSeek.Desktop.Replay;

/// <summary>Reads and checks a whole replay file; every fault is a <see cref="ReplayFormatException"/> naming the file.</summary>
internal static class ReplayReader
{
    // A sanity bound so a damaged count cannot ask for gigabytes.
    private const int MaximumStoreEntries = 100_000;

    /// <summary>The replay in <paramref name="path"/>.</summary>
    public static ReplayRecording Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"the replay file '{path}' cannot be read: {e.Message}");
        }
        // Parsing errors name just the file, while the read error above gives the path as passed
        // in.
        string name = Path.GetFileName(path);
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            return Read(reader, name);
        }
        catch (EndOfStreamException)
        {
            // Any field may hit the end of the data, so the length reported is where the file
            // stops, not where the broken record began.
            throw new ReplayFormatException($"{name}: the replay is cut off at byte {bytes.Length} (the recording run did not finish writing it)");
        }
    }

    private static ReplayRecording Read(BinaryReader r, string name)
    {
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so a
        // file under eight bytes is reported as not a replay rather than as cut off.
        byte[] magic = r.ReadBytes(ReplayFormat.Magic.Length);
        if (!magic.AsSpan().SequenceEqual(ReplayFormat.Magic))
            throw new ReplayFormatException($"{name}: not a HideSeek replay file (it does not start with \"HSREPLAY\")");
        int version = r.ReadInt32();
        if (version != ReplayFormat.Version)
            throw new ReplayFormatException($"{name}: replay format version {version}; this build plays version {ReplayFormat.Version}");

        int seed = r.ReadInt32();
        string autoplay = r.ReadString();
        if (autoplay != "" && !CommandLine.AutoplayModes.Contains(autoplay))
            throw new ReplayFormatException($"{name}: the header's auto-start mode '{autoplay}' is not one of {string.Join(", ", CommandLine.AutoplayModes)}");
        int map = r.ReadInt32();
        // NoMap is -1, so -1 and up pass and -2 is refused.
        if (map < ReplayFormat.NoMap) throw new ReplayFormatException($"{name}: the header's map {map} is not a map index");
        string culture = r.ReadString();
        // ReadFrame sizes its bit arrays by this build's counts and stores no lengths per frame,
        // so a differing count would misread the bytes that follow or give them to other keys.
        ExpectLayout(name, "keys", r.ReadInt32(), ReplayFrame.KeyCount);
        ExpectLayout(name, "mouse buttons", r.ReadInt32(), ReplayFrame.MouseButtons.Length);
        ExpectLayout(name, "gamepad buttons", r.ReadInt32(), ReplayFrame.PadButtonCount);

        int count = r.ReadInt32();
        // Checked before the list reserves room for count entries; 100,000 still passes.
        if (count < 0 || count > MaximumStoreEntries) throw new ReplayFormatException($"{name}: the header claims {count} saved values");
        var store = new List<StoreEntry>(count);
        for (int i = 0; i < count; i++)
        {
            string key = r.ReadString();
            // The kind byte decides what follows: 0 an int, 1 a string. The entry's other value
            // stays null.
            store.Add(r.ReadByte() switch
            {
                ReplayFormat.NumberEntry => new StoreEntry(key, r.ReadInt32(), null),
                ReplayFormat.TextEntry => new StoreEntry(key, null, r.ReadString()),
                var kind => throw new ReplayFormatException($"{name}: saved value '{key}' has unknown kind {kind}"),
            });
        }
        // A map of -1 turns back into null, while 0 stays a real index.
        var header = new ReplayHeader(seed, autoplay == "" ? null : autoplay, map == ReplayFormat.NoMap ? null : map, culture, store);

        var frames = new List<ReplayFrame>();
        // The header holds no frame count, because the writer appends frames while the run goes
        // on. Only the end record or an exception leaves this loop.
        while (true)
        {
            // Taken before the tag is read, so the message points at the bad byte itself.
            long at = r.BaseStream.Position;
            byte tag = r.ReadByte();
            if (tag == ReplayFormat.FrameTag)
            {
                frames.Add(ReadFrame(r, name, frames.Count));
                continue;
            }
            if (tag != ReplayFormat.EndTag) throw new ReplayFormatException($"{name}: damaged at byte {at}: expected a frame or the end, found byte {tag}");
            int recorded = r.ReadInt32();
            if (recorded != frames.Count)
                throw new ReplayFormatException($"{name}: the end record counts {recorded} frames but the file holds {frames.Count}");
            string hash = r.ReadString();
            // The end record must be the last thing in the file: if the hash ends at byte 990 of
            // 1000, 10 stray bytes are reported.
            if (r.BaseStream.Position != r.BaseStream.Length)
                throw new ReplayFormatException($"{name}: {r.BaseStream.Length - r.BaseStream.Position} stray bytes after the end record");
            return new ReplayRecording(header, frames, hash);
        }
    }

    private static ReplayFrame ReadFrame(BinaryReader r, string name, int index)
    {
        float dt = r.ReadSingle();
        // Written as a negated range so that NaN fails too, since its comparisons are all false.
        // Both 0 and 10 pass.
        if (!(dt >= 0f && dt <= 10f)) throw new ReplayFormatException($"{name}: frame {index} lasts {dt} s");
        // Initializers run in the order written, and each one moves the reader on, so this order
        // is the file's order. Swapping two lines would still compile but read the wrong bytes.
        return new ReplayFrame
        {
            deltaTime = dt,
            applicationPaused = r.ReadBoolean(),
            mainThreadRuns = ReadRuns(r, name, index),
            clockTicks = ReadTicks(r, name, index),
            screenWidth = r.ReadInt32(),
            screenHeight = r.ReadInt32(),
            keys = ReadBits(r, ReplayFrame.KeyCount),
            mousePosition = new Vector2(r.ReadSingle(), r.ReadSingle()),
            mouseScrollDelta = r.ReadSingle(),
            mouseButtons = ReadBits(r, ReplayFrame.MouseButtons.Length),
            gamepadConnected = r.ReadBoolean(),
            gamepadLeftStick = new Vector2(r.ReadSingle(), r.ReadSingle()),
            padButtons = ReadBits(r, ReplayFrame.PadButtonCount),
        };
    }

    /// <summary>
    /// ReplayPlayer makes the main thread run exactly this many posted items in the frame, so a
    /// negative count is refused; 0 is normal, as for a paused frame.
    /// </summary>
    private static int ReadRuns(BinaryReader r, string name, int index)
    {
        int runs = r.ReadInt32();
        return runs >= 0 ? runs : throw new ReplayFormatException($"{name}: frame {index} ran {runs} posted items");
    }

    /// <summary>
    /// ReplayPlayer builds a DateTime from these ticks, which throws outside this range; checking
    /// here names the frame instead.
    /// </summary>
    private static long ReadTicks(BinaryReader r, string name, int index)
    {
        long ticks = r.ReadInt64();
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            throw new ReplayFormatException($"{name}: frame {index} has a clock reading out of range");
        return ticks;
    }

    /// <summary>
    /// Unpacks eight flags per byte, lowest bit first, mirroring the writer's WriteBits. Ten flags
    /// take two bytes: a first byte of 5 sets flags 0 and 2, flag 9 is bit 1 of the second, and
    /// that byte's upper six bits are ignored.
    /// </summary>
    private static bool[] ReadBits(BinaryReader r, int count)
    {
        var bits = new bool[count];
        for (int i = 0; i < count; i += 8)
        {
            byte b = r.ReadByte();
            for (int j = 0; j < 8 && i + j < count; j++) bits[i + j] = (b & (1 << j)) != 0;
        }
        return bits;
    }

    private static void ExpectLayout(string name, string what, int found, int expected)
    {
        if (found != expected)
            throw new ReplayFormatException($"{name}: recorded with {found} {what}, this build has {expected} (a replay plays only on the build that made it)");
    }
}
