/*
 * Checks the replay format from both ends: frames and a header written through ReplayWriter must
 * come back equal from ReplayReader, and a spoiled file must raise ReplayFormatException with a
 * message that names it. The refusal tests mostly write a good sample, change or cut its bytes at
 * offsets worked out from the layout, and save the result under another name before reading. Those
 * offsets rest on the order of magic word, version, header, frames and end record, so a change of
 * layout must be carried into them.
 */
using System.Numerics;
using HideSeek.Desktop.Replay;
using HideSeek.Engine.Input;
using HideSeek.Engine.Storage;

namespace HideSeek.Desktop.Tests;

/// <summary>The replay file's layout: what goes in comes back, and every unplayable file says why.</summary>
public sealed class ReplayFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has a folder of its own and fixed
    /// names such as "a.replay" cannot collide.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-replayfile-" + Guid.NewGuid().ToString("N"));

    public ReplayFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Path_(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Built anew on each access, so a test can vary it using "with" without touching another's.
    /// The two store entries cover both shapes of a saved value, a number and a text.
    /// </summary>
    private static ReplayHeader Header => new()
    {
        build = "0123456789abcdef",
        content = [new ContentFile("maps/01.json", "00ff00ff00ff00ff")],
        seed = 42,
        autoplay = "seek",
        map = 3,
        boss = "Pink",
        showcase = "revive",
        press = ["ShopButton", "ShopSkin2Button"],
        sampleAds = [],
        offline = true,
        networkReachable = false,
        culture = "en-US",
        services = "{}",
        appConfig = "fedcba9876543210",
        store = [new StoreEntry("GOLD_AMOUNT", 250, null), new StoreEntry("SKIN_STATE", null, "1,0,0")],
    };

    private string WriteSample(string name, params ReplayFrame[] frames)
    {
        string path = Path_(name);
        using var writer = ReplayWriter.Create(path, Header);
        foreach (var f in frames) writer.Write(f);
        // Finish must come before the writer is disposed, or no file remains. Disposal happens on
        // return, so callers open a closed file.
        writer.Finish("0123456789abcdef");
        return path;
    }

    private static ReplayFrame Frame(Action<InputState> set, float dt)
    {
        var input = new InputState();
        set(input);
        // The fixed date and time keep the frame's clock ticks the same in every run.
        return ReplayFrame.Capture(input, dt, new DateTime(2026, 12, 24, 5, 30, 0, DateTimeKind.Local));
    }

    [Fact]
    public void Every_recorded_input_comes_back_as_it_went_in()
    {
        var held = Frame(i =>
        {
            i.SetKey(Key.D, true);
            i.SetKey(Key.F12, true);
            i.SetMouseButton(MouseButton.Middle, true);
            i.mousePosition = new Vector2(12.5f, 800.25f);
            i.mouseScrollDelta = -1f;
            i.gamepadConnected = true;
            i.gamepadLeftStick = new Vector2(0.3f, -0.9f);
            i.SetGamepadButton(GamepadButton.DpadRight, true);
            i.screenWidth = 1280;
            i.screenHeight = 720;
        }, 0.0123f);
        // The idle frame is written first, so finding the held input at index 1 also shows that
        // frames keep their order.
        var idle = Frame(_ => { }, 0f);

        var read = ReplayReader.Read(WriteSample("a.replay", idle, held));

        var h = read.header;
        Assert.Equal((Header.build, Header.seed, Header.autoplay, Header.map, Header.boss, Header.showcase, Header.tutorial),
            (h.build, h.seed, h.autoplay, h.map, h.boss, h.showcase, h.tutorial));
        Assert.Equal((Header.offline, Header.networkReachable, Header.culture, Header.services, Header.appConfig),
            (h.offline, h.networkReachable, h.culture, h.services, h.appConfig));
        Assert.Equal(Header.press, h.press);
        Assert.Equal(Header.sampleAds, h.sampleAds);
        Assert.Equal(Header.content, h.content);
        Assert.Equal(Header.store, h.store);
        Assert.Equal("0123456789abcdef", read.endHash);
        Assert.Equal(2, read.frames.Count);
        // A fresh state, so whatever is asserted on it below was put there by Apply.
        var input = new InputState();
        read.frames[1].Apply(input);
        Assert.Equal((held.deltaTime, held.clockTicks, held.gamepadLeftStick, held.mouseScrollDelta),
            (read.frames[1].deltaTime, read.frames[1].clockTicks, read.frames[1].gamepadLeftStick, read.frames[1].mouseScrollDelta));
        Assert.Equal(held.keys, read.frames[1].keys);
        Assert.Equal(held.padButtons, read.frames[1].padButtons);
        Assert.Equal(held.mouseButtons, read.frames[1].mouseButtons);
        Assert.True(input.GetKey(Key.D) && input.GetKey(Key.F12) && !input.GetKey(Key.A));
        // D alone is held, which the horizontal axis reads as a full 1.
        Assert.Equal(1f, input.GetAxis(InputState.Horizontal));
        Assert.Equal(new Vector2(12.5f, 800.25f), input.mousePosition);
        Assert.Equal((1280, 720), (input.screenWidth, input.screenHeight));
    }

    [Fact]
    public void A_file_that_is_not_a_replay_is_refused_by_name()
    {
        string path = Path_("notes.replay");
        File.WriteAllText(path, "these are my notes, not a replay");

        var e = Assert.Throws<ReplayFormatException>(() => ReplayReader.Read(path));

        Assert.Equal("notes.replay: not a HideSeek replay file (it does not start with \"HSREPLAY\")", e.Message);
    }

    [Fact]
    public void A_replay_from_another_format_version_says_which()
    {
        byte[] bytes = File.ReadAllBytes(WriteSample("a.replay", Frame(_ => { }, 0f)));
        // The magic word fills bytes 0 to 7, so the four bytes of the version start at 8.
        BitConverter.GetBytes(9).CopyTo(bytes, 8);
        File.WriteAllBytes(Path_("b.replay"), bytes);

        var e = Assert.Throws<ReplayFormatException>(() => ReplayReader.Read(Path_("b.replay")));

        Assert.Equal($"b.replay: replay format version 9; this build plays version {ReplayFormat.Version}", e.Message);
    }

    [Theory]
    [InlineData(1)]    // inside the magic word
    [InlineData(30)]   // inside the header
    [InlineData(-40)]  // inside the last frame
    [InlineData(-3)]   // inside the end record
    public void A_cut_off_replay_is_refused_wherever_it_was_cut(int keep)
    {
        byte[] bytes = File.ReadAllBytes(WriteSample("a.replay", Frame(_ => { }, 0f), Frame(i => i.SetKey(Key.W, true), 0.016f)));
        // A positive keep counts bytes from the start, a negative one drops bytes from the end.
        // The end record is 22 bytes long, so -3 cuts into its hash and -40 removes it together
        // with the last 18 bytes of the frame before it.
        int length = keep > 0 ? keep : bytes.Length + keep;
        File.WriteAllBytes(Path_("cut.replay"), bytes[..length]);

        var e = Assert.Throws<ReplayFormatException>(() => ReplayReader.Read(Path_("cut.replay")));

        Assert.True(e.Message.StartsWith("cut.replay: ", StringComparison.Ordinal), e.Message);
        // With one byte left the magic word itself is incomplete, so the file is not recognised at
        // all; the longer pieces pass that check and are reported as cut off.
        Assert.Contains(keep == 1 ? "not a HideSeek replay file" : "cut off", e.Message);
    }

    [Fact]
    public void Bytes_after_the_end_record_or_a_damaged_tag_are_refused()
    {
        byte[] bytes = File.ReadAllBytes(WriteSample("a.replay", Frame(_ => { }, 0f)));
        File.WriteAllBytes(Path_("long.replay"), [.. bytes, 0, 1]);
        Assert.Contains("2 stray bytes after the end record", Assert.Throws<ReplayFormatException>(() => ReplayReader.Read(Path_("long.replay"))).Message);

        int end = bytes.Length - 1 - 4 - 17; // the end tag, its frame count and the 16-digit hash with its length byte
        // Only the tag changes and the length stays right, so the reader has to notice the unknown
        // tag and report its exact offset.
        bytes[end] = (byte)'Q';
        File.WriteAllBytes(Path_("bad.replay"), bytes);
        Assert.Contains($"damaged at byte {end}", Assert.Throws<ReplayFormatException>(() => ReplayReader.Read(Path_("bad.replay"))).Message);
    }

    [Fact]
    public void An_unfinished_recording_leaves_no_file()
    {
        string path = Path_("crash.replay");
        using (var writer = ReplayWriter.Create(path, Header)) writer.Write(Frame(_ => { }, 0f));

        // The whole folder is checked, not just the path, so a partial file left under a different
        // name would fail too.
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData("bad length")]        // a text's length that is no 7-bit length at all
    [InlineData("long text")]         // a text claiming more bytes than the file has
    [InlineData("not text")]          // bytes that are no UTF-8
    [InlineData("key and kind")]      // a saved value with line breaks in its key and an unknown kind
    [InlineData("huge count")]        // a count of saved values no store has
    public void A_damaged_header_is_refused_in_one_line(string damage)
    {
        string key = "evil\nkey\r\nwith lines";
        byte[] bytes = File.ReadAllBytes(WriteSampleWith(Header with { store = [new StoreEntry(key, 7, null)] }));
        int build = 8 + 4; // the build id's length byte follows the magic word and the version
        // The key is located by searching, since the fields before it vary in length.
        int keyAt = IndexOf(bytes, System.Text.Encoding.UTF8.GetBytes(key));
        switch (damage)
        {
            // Each 0xff has its continuation bit set, so after five bytes, the most a 32-bit
            // length may take, the number still has not ended.
            case "bad length": bytes.AsSpan(build, 5).Fill(0xff); break;
            // These two bytes decode to 0x70 + (0x7f << 7) = 16368, far longer than this small
            // sample.
            case "long text": bytes[build] = 0xf0; bytes[build + 1] = 0x7f; break;
            // 0xc3 opens a two-byte UTF-8 sequence, but 0x28 is not a continuation byte.
            case "not text": bytes[build + 1] = 0xc3; bytes[build + 2] = 0x28; break;
            // The byte right after the key tells the kind of value.
            case "key and kind": bytes[keyAt + key.Length] = 9; break;
            // Steps back over the key's one length byte (the key is 20 bytes) and the four-byte
            // count. This holds only while the store has a single entry, which puts the count
            // directly before this key.
            case "huge count": BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, keyAt - 1 - 4); break;
        }
        File.WriteAllBytes(Path_("bad.replay"), bytes);

        var e = Assert.Throws<ReplayFormatException>(() => ReplayReader.Read(Path_("bad.replay")));

        Assert.StartsWith("bad.replay: ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.DoesNotContain('\r', e.Message);
        // Line breaks in the key are shown as \x0a and \x0d, which keeps the message on one line.
        if (damage == "key and kind") Assert.Equal("bad.replay: saved value 'evil\\x0akey\\x0d\\x0awith lines' has unknown kind 9", e.Message);
    }

    private string WriteSampleWith(ReplayHeader header)
    {
        string path = Path_("sample.replay");
        using var writer = ReplayWriter.Create(path, header);
        writer.Write(Frame(_ => { }, 0f));
        writer.Finish("0123456789abcdef");
        return path;
    }

    private static int IndexOf(byte[] bytes, byte[] part)
    {
        for (int i = 0; i + part.Length <= bytes.Length; i++)
            if (bytes.AsSpan(i, part.Length).SequenceEqual(part)) return i;
        // Throwing instead of returning -1 stops a test from damaging the wrong bytes when the key
        // is absent.
        throw new InvalidOperationException("not found");
    }
}
