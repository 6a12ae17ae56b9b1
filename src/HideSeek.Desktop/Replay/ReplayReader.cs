/*
 * Parses the bytes ReplayWriter lays down into a ReplayRecording. The public Read loads the whole
 * file into memory and hands a BinaryReader to the private Read, which takes the magic, version,
 * header, frames and end record strictly in file order. No field carries a name or tag of its own,
 * so the reads here must match the writer's writes one for one. The helpers share only the
 * reader's position: each takes its bytes, checks them and moves on. Matching the build, content
 * and settings is left to ReplaySession, which calls this first.
 */
using System.Numerics;
using System.Text;
using HideSeek.Desktop.Run;
using HideSeek.Engine.Storage;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Replay;

/// <summary>Reads and checks a whole replay file; every fault is a <see cref="ReplayFormatException"/> naming the
/// file, in one line (texts from the file are shown escaped and cut short).</summary>
internal static class ReplayReader
{
    // Sanity bounds, so a damaged count or length cannot ask for gigabytes.
    private const int MaximumStoreEntries = 100_000, MaximumContentFiles = 10_000, MaximumListItems = 1_000;
    /// <summary>
    /// 16,777,216 bytes. Text compares a length with the bytes left in the file before it looks at
    /// this bound.
    /// </summary>
    private const int MaximumTextBytes = 16 * 1024 * 1024;
    /// <summary>
    /// Shown tests this before it adds a character, so an escape begun at 39 can run a few
    /// characters past 40 before the ellipsis.
    /// </summary>
    private const int ShownCharacters = 40;

    /// <summary>
    /// Throws on malformed bytes where Encoding.UTF8 would quietly put in replacement characters;
    /// Text relies on the exception to report damage.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The replay in <paramref name="path"/>.</summary>
    public static ReplayRecording Read(string path)
    {
        byte[] bytes;
        try
        {
            // Having all the bytes at hand gives a seekable stream, whose Position and Length the
            // later checks and messages use.
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"the replay file '{path}' cannot be read: {e.Message}");
        }
        string name = Path.GetFileName(path);
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            return Read(reader, name);
        }
        catch (EndOfStreamException)
        {
            // Catches both the reader's own end-of-stream exceptions and the one Text throws, so
            // the helpers need no cut-off handling of their own.
            throw new ReplayFormatException($"{name}: the replay is cut off at byte {bytes.Length} (the recording run did not finish writing it)");
        }
    }

    /// <summary><paramref name="text"/> fit for a one-line message: control characters escaped, cut short.</summary>
    public static string Shown(string text)
    {
        var shown = new StringBuilder();
        foreach (char c in text)
        {
            if (shown.Length >= ShownCharacters)
            {
                shown.Append('…');
                break;
            }
            // A line feed becomes \x0a, which keeps the message on one line. Surrogates are
            // escaped singly, so the cut cannot leave half a pair as a raw character.
            if (char.IsControl(c) || char.IsSurrogate(c)) shown.Append($"\\x{(int)c:x2}");
            else shown.Append(c);
        }
        return shown.ToString();
    }

    private static ReplayRecording Read(BinaryReader r, string name)
    {
        // ReadBytes returns a shorter array at the end of the file instead of throwing, so a file
        // shorter than the magic is reported as not a replay, not as cut off.
        byte[] magic = r.ReadBytes(ReplayFormat.Magic.Length);
        if (!magic.AsSpan().SequenceEqual(ReplayFormat.Magic))
            throw new ReplayFormatException($"{name}: not a HideSeek replay file (it does not start with \"HSREPLAY\")");
        // Checked before anything further is read, because the layout of what follows belongs to
        // this version.
        int version = r.ReadInt32();
        if (version != ReplayFormat.Version)
            throw new ReplayFormatException($"{name}: replay format version {version}; this build plays version {ReplayFormat.Version}");

        string build = Text(r, name, "the build id");
        int seed = r.ReadInt32();
        string autoplay = Text(r, name, "the auto-start mode");
        // The writer stores a missing mode as an empty text, so that passes here and becomes null
        // in the header below.
        if (autoplay != "" && !CommandLine.AutoplayModes.Contains(autoplay))
            throw new ReplayFormatException($"{name}: the header's auto-start mode '{Shown(autoplay)}' is not one of {string.Join(", ", CommandLine.AutoplayModes)}");
        int map = r.ReadInt32();
        if (map < ReplayFormat.None) throw new ReplayFormatException($"{name}: the header's map {map} is not a map index");
        string boss = Text(r, name, "the boss");
        // Compared with the exact names, case included; Enum.TryParse would also accept a number
        // such as "3".
        if (boss != "" && !Enum.GetNames<HideSeek.Game.Vocabulary.TypeBossPerMap>().Contains(boss))
            throw new ReplayFormatException($"{name}: the header's boss '{Shown(boss)}' is not a boss colour");
        string showcase = Text(r, name, "the showcase");
        if (showcase != "" && !HideSeek.Game.App.Autoplay.SkillShowcase.names.Contains(showcase))
            throw new ReplayFormatException($"{name}: the header's showcase '{Shown(showcase)}' is not one this build has");
        int tutorial = r.ReadInt32();
        if (tutorial < ReplayFormat.None) throw new ReplayFormatException($"{name}: the header's tutorial page {tutorial} is not a page");
        var press = List(r, name, "buttons to press");
        var sampleAds = List(r, name, "ads panel presses");
        // A null list and an empty one both give null here, as does a list of known buttons, so
        // the pattern matches only when an unknown press was found.
        if (sampleAds?.FirstOrDefault(b => !CommandLine.SampleAdsButtons.Contains(b)) is { } unknown)
            throw new ReplayFormatException($"{name}: the header's ads panel press '{Shown(unknown)}' is not one of {string.Join(", ", CommandLine.SampleAdsButtons)}");
        bool offline = r.ReadBoolean();
        bool reachable = r.ReadBoolean();
        string culture = Text(r, name, "the culture");
        string services = Text(r, name, "the services' settings");
        string appConfig = Text(r, name, "the integration fingerprint");
        // Frames store their key and button bits without a length, and ReadBits goes by this
        // build's counts. A differing count would shift every field after the first bit block, so
        // the three counts must agree before any frame is read.
        ExpectLayout(name, "keys", r.ReadInt32(), ReplayFrame.KeyCount);
        ExpectLayout(name, "mouse buttons", r.ReadInt32(), ReplayFrame.MouseButtons.Length);
        ExpectLayout(name, "gamepad buttons", r.ReadInt32(), ReplayFrame.PadButtonCount);

        int files = Count(r, name, "content files", MaximumContentFiles);
        var content = new List<ContentFile>(files);
        // Ordinal, so names that differ only in case count as two files.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < files; i++)
        {
            var file = new ContentFile(Text(r, name, "a content file's name"), Text(r, name, "a content file's fingerprint"));
            if (!seen.Add(file.name)) throw new ReplayFormatException($"{name}: the content file '{Shown(file.name)}' is listed twice");
            content.Add(file);
        }

        int count = Count(r, name, "saved values", MaximumStoreEntries);
        var store = new List<StoreEntry>(count);
        for (int i = 0; i < count; i++)
        {
            string key = Text(r, name, "a saved value's key");
            // The kind byte says how to read the value after it. An entry gets either a number or
            // a text, and the other stays null.
            store.Add(r.ReadByte() switch
            {
                ReplayFormat.NumberEntry => new StoreEntry(key, r.ReadInt32(), null),
                ReplayFormat.TextEntry => new StoreEntry(key, null, Text(r, name, $"saved value '{Shown(key)}'")),
                var kind => throw new ReplayFormatException($"{name}: saved value '{Shown(key)}' has unknown kind {kind}"),
            });
        }
        var header = new ReplayHeader
        {
            build = build,
            content = content,
            seed = seed,
            autoplay = autoplay == "" ? null : autoplay,
            map = map == ReplayFormat.None ? null : map,
            boss = boss == "" ? null : boss,
            showcase = showcase == "" ? null : showcase,
            tutorial = tutorial == ReplayFormat.None ? null : tutorial,
            press = press,
            sampleAds = sampleAds,
            offline = offline,
            networkReachable = reachable,
            culture = culture,
            services = services,
            appConfig = appConfig,
            store = store,
        };

        // The writer appends frames while the run goes on, so no count stands in front of them.
        // The loop goes by tags and leaves only at the end record or by an exception; a file
        // without an end record runs out of bytes at the next tag.
        var frames = new List<ReplayFrame>();
        while (true)
        {
            // Taken before the tag is read, so the message points at the offending byte and not
            // the one after it.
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
            // Only read here; ReplaySession.End compares it with the hash of the played run.
            string hash = Text(r, name, "the state hash");
            if (r.BaseStream.Position != r.BaseStream.Length)
                throw new ReplayFormatException($"{name}: {r.BaseStream.Length - r.BaseStream.Position} stray bytes after the end record");
            return new ReplayRecording(header, frames, hash);
        }
    }

    // A length-prefixed UTF-8 text, as BinaryWriter writes it, checked before anything is allocated for it.
    private static string Text(BinaryReader r, string name, string what)
    {
        long at = r.BaseStream.Position;
        int length;
        // The prefix holds seven bits a byte, lowest group first: AC 02 is 44 + 2 * 128 = 300. A
        // prefix that runs on past five bytes throws FormatException.
        try { length = r.Read7BitEncodedInt(); }
        catch (FormatException) { throw new ReplayFormatException($"{name}: damaged at byte {at}: the length of {what} is not a length"); }
        long left = r.BaseStream.Length - r.BaseStream.Position;
        // ReadBytes would return a short array without complaint, so a length of 300 with 120
        // bytes left has to be turned into a cut-off here.
        if (length > left) throw new EndOfStreamException();
        if (length > MaximumTextBytes) throw new ReplayFormatException($"{name}: damaged at byte {at}: {what} claims {length} bytes");
        try { return StrictUtf8.GetString(r.ReadBytes(length)); }
        catch (DecoderFallbackException) { throw new ReplayFormatException($"{name}: damaged at byte {at}: {what} is not UTF-8 text"); }
    }

    private static IReadOnlyList<string>? List(BinaryReader r, string name, string what)
    {
        int count = r.ReadInt32();
        // None means the option was not given and yields null, while a count of 0 yields an empty
        // list. It is tested before the range so that the mark is not judged as a count.
        if (count == ReplayFormat.None) return null;
        if (count < 0 || count > MaximumListItems) throw new ReplayFormatException($"{name}: the header claims {count} {what}");
        var items = new string[count];
        for (int i = 0; i < count; i++) items[i] = Text(r, name, what);
        return items;
    }

    private static int Count(BinaryReader r, string name, string what, int maximum)
    {
        int count = r.ReadInt32();
        return count >= 0 && count <= maximum ? count : throw new ReplayFormatException($"{name}: the header claims {count} {what}");
    }

    private static ReplayFrame ReadFrame(BinaryReader r, string name, int index)
    {
        float dt = r.ReadSingle();
        // Written as a negated range because NaN fails both comparisons and is thereby refused;
        // "dt < 0 || dt > 10" would let it through. Both 0 and 10 are accepted.
        if (!(dt >= 0f && dt <= 10f)) throw new ReplayFormatException($"{name}: frame {index} lasts {dt} s");
        // The initialisers run in the order written and each one reads from the stream, so this
        // order is the file's layout. Moving a line means moving its counterpart in
        // ReplayWriter.Write.
        return new ReplayFrame
        {
            deltaTime = dt,
            applicationPaused = r.ReadBoolean(),
            mainThreadRuns = ReadRuns(r, name, index),
            clockTicks = ReadTicks(r, name, index),
            screenWidth = ReadSize(r, name, index),
            screenHeight = ReadSize(r, name, index),
            keys = ReadBits(r, ReplayFrame.KeyCount),
            mousePosition = new Vector2(Finite(r, name, index), Finite(r, name, index)),
            mouseScrollDelta = Finite(r, name, index),
            mouseButtons = ReadBits(r, ReplayFrame.MouseButtons.Length),
            gamepadConnected = r.ReadBoolean(),
            gamepadLeftStick = new Vector2(Finite(r, name, index), Finite(r, name, index)),
            padButtons = ReadBits(r, ReplayFrame.PadButtonCount),
        };
    }

    private static int ReadRuns(BinaryReader r, string name, int index)
    {
        int runs = r.ReadInt32();
        // Zero is normal: the recorder stores 0 for a paused frame.
        return runs >= 0 ? runs : throw new ReplayFormatException($"{name}: frame {index} ran {runs} posted items");
    }

    private static long ReadTicks(BinaryReader r, string name, int index)
    {
        long ticks = r.ReadInt64();
        // Ticks outside this range would make the DateTime constructor throw.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            throw new ReplayFormatException($"{name}: frame {index} has a clock reading out of range");
        return ticks;
    }

    // The largest screen side any display has, with room to spare.
    private const int MaximumScreenSide = 1 << 16;

    private static int ReadSize(BinaryReader r, string name, int index)
    {
        int size = r.ReadInt32();
        // Accepts 0 to 65,536 inclusive.
        return size >= 0 && size <= MaximumScreenSide ? size : throw new ReplayFormatException($"{name}: frame {index} has a screen side of {size} pixels");
    }

    private static float Finite(BinaryReader r, string name, int index)
    {
        float value = r.ReadSingle();
        // Refuses NaN and both infinities; any finite value passes, negative ones included.
        return float.IsFinite(value) ? value : throw new ReplayFormatException($"{name}: frame {index} has a pointer or stick reading of {value}");
    }

    private static bool[] ReadBits(BinaryReader r, int count)
    {
        var bits = new bool[count];
        for (int i = 0; i < count; i += 8)
        {
            byte b = r.ReadByte();
            // The lowest bit comes first, as in WriteBits. With a count of 10 two bytes are read:
            // entry 9 is bit 1 of the second, and that byte's upper six bits are ignored.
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
