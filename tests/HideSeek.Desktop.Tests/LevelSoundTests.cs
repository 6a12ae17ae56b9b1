using Xunit.Abstractions;

namespace HideSeek.Desktop.Tests;

/// <summary>
/// Scripted levels listened to: autoplayed Hide and Seek on maps with doors, drain pads, balloons and teleports,
/// recorded with --audio-out. The cue table says what the game asked for
/// and when; the sound says whether a player heard it then.
/// </summary>
public sealed class LevelSoundTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-sound-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _log;

    public LevelSoundTests(ITestOutputHelper log)
    {
        _log = log;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The game's event cues: every one of them sounds in the scripted levels.</summary>
    public static readonly string[] EventCues =
    [
        "click", "pickup", "base", "captured", "captured_main", "gold", "balloon", "teleport", "skill", "door", "countdown_tick",
        "fifteen_sec_left", "half_time_count", "rengrengreng", "box", "hider_win", "hider_lose", "seeker_win", "seeker_lose", "winning", "lose",
    ];

    private SoundCapture Record(string name, params string[] args)
    {
        string wav = Path.Combine(_folder, name + ".wav");
        var (exit, output, errors) = DesktopProcess.Run(
            ["--headless", "--data-dir", Path.Combine(_folder, name + "-data"), "--audio-out", wav, .. args], underXvfb: false);
        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        Assert.Contains("audio: recorded to a file, 44100 Hz stereo (headless)", output);
        return SoundCapture.Read(wav);
    }

    /// <summary>
    /// The scripted runs: eight autoplayed levels on the toy house (doors, drain pads the purple jumps between), then
    /// a Hide level for each event a bot's route or the level's length would leave to luck, shown as it comes in play:
    /// the human pops a balloon, takes a teleport on the power station, and the clock reaches half time and the last seconds.
    /// </summary>
    public static readonly string[][] Runs =
    [
        ["--autoplay", "mixed", "--levels", "8", "--map", "3", "--seed", "32", "--showcase", "speedup"],
        ["--autoplay", "hide", "--levels", "1", "--map", "3", "--seed", "7", "--showcase", "balloon"],
        ["--autoplay", "hide", "--levels", "1", "--map", "1", "--seed", "1", "--showcase", "teleport"],
        ["--autoplay", "hide", "--levels", "1", "--map", "3", "--seed", "1", "--showcase", "halftime"],
        ["--autoplay", "hide", "--levels", "1", "--map", "3", "--seed", "1", "--showcase", "lastseconds"],
    ];

    [Fact]
    public void Every_cue_of_the_scripted_levels_is_heard_at_its_frame_at_a_like_loudness_over_music_that_never_stops_and_never_clips()
    {
        var loudness = new Dictionary<string, List<double>>();
        var heard = new HashSet<string>();
        var misses = new List<string>();
        double closest = double.MaxValue, loudestMusic = double.MinValue;
        int count = 0;
        foreach (var (args, run) in Runs.Select((a, i) => (a, i)))
        {
            var capture = Record("run" + run, args);
            string name = string.Join(' ', args);
            Assert.Equal((2, SoundCapture.Rate), (capture.sound.channels, capture.sound.frequency));

            // No clipping anywhere: the loudest sample is at most 1 dB under full scale.
            Assert.InRange(20 * Math.Log10(capture.Peak()), double.NegativeInfinity, -1.0 + 0.01);

            // The music never stops: every second from its first start on is above the floor.
            long musicFrom = capture.cues.First(c => c.clip.StartsWith("music_", StringComparison.Ordinal)).sample;
            for (long s = musicFrom; s + SoundCapture.Rate <= capture.left.Length; s += SoundCapture.Rate)
                Assert.True(capture.Db(s, SoundCapture.Rate) > -40, $"{name}: the second at {s / (double)SoundCapture.Rate:0.0} s is at {capture.Db(s, SoundCapture.Rate):0.0} dB");

            // Each cue is a transient within one frame of its row: a 5 ms stretch clearly louder (3 dB) than the 50 ms
            // before it; over another cue still in its first half second, at least audibly louder (1 dB).
            var events = capture.cues.Where(c => EventCues.Contains(c.clip)).ToList();
            heard.UnionWith(events.Select(c => c.clip));
            count += events.Count;
            long previous = long.MinValue / 2;
            foreach (var cue in events)
            {
                double before = capture.Db(cue.sample - SoundCapture.Rate / 20, SoundCapture.Rate / 20);
                double onset = capture.LoudestDb(cue.sample, SoundCapture.FrameSamples, SoundCapture.Rate / 200);
                bool crowded = cue.sample - previous < SoundCapture.Rate / 2;
                if (cue.sample != previous) previous = cue.sample;
                if (!crowded) closest = Math.Min(closest, onset - before);
                if (onset < before + (crowded ? 1 : 3)) misses.Add($"{name}: {cue.clip} at frame {cue.frame}: {before:0.0} dB before, {onset:0.0} dB after{(crowded ? " (over another cue)" : "")}");
                // How loud it is heard alone (no other cue within half a second): its loudest 100 ms in its first 400.
                bool alone = events.All(o => o.Equals(cue) || Math.Abs(o.sample - cue.sample) >= SoundCapture.Rate / 2);
                if (alone) (loudness.TryGetValue(cue.clip, out var list) ? list : loudness[cue.clip] = new()).Add(capture.LoudestDb(cue.sample, SoundCapture.Rate * 3 / 10, SoundCapture.Rate / 10));
            }
            double music = Median(Enumerable.Range(0, (int)((capture.left.Length - musicFrom) / (SoundCapture.Rate / 10)))
                .Select(i => capture.Db(musicFrom + i * (long)(SoundCapture.Rate / 10), SoundCapture.Rate / 10)).ToList());
            _log.WriteLine($"{name}: {events.Count} cues, music (median 100 ms) {music:0.0} dB");
            loudestMusic = Math.Max(loudestMusic, music);
        }
        Assert.Equal(EventCues.Order(), heard.Order());
        foreach (var (clip, levels) in loudness.OrderBy(p => p.Key)) _log.WriteLine($"{clip,-18} {levels.Count,4}x  median {Median(levels),6:0.0} dB");
        _log.WriteLine($"{count} cues; the least rise of a cue heard alone {closest:0.0} dB");
        Assert.True(misses.Count == 0, $"{misses.Count} of {count} cues not heard at their frame:\n" + string.Join("\n", misses));

        // Cues heard alone within 6 dB of each other (the stings that always sound together are compared as clips in the
        // game's tests), and the music under them all.
        var medians = loudness.ToDictionary(p => p.Key, p => Median(p.Value));
        Assert.True(medians.Values.Max() - medians.Values.Min() <= 6, string.Join(", ", medians.Select(p => $"{p.Key} {p.Value:0.0}")));
        Assert.True(medians.Values.Min() > loudestMusic + 3, $"the music at {loudestMusic:0.0} dB is not under the quietest cue at {medians.Values.Min():0.0} dB");
    }

    [Fact]
    public void The_same_seed_and_frames_record_the_same_bytes()
    {
        string[] args = ["--frames", "600", "--seed", "4", "--autoplay", "hide"];
        Record("first", args);
        Record("second", args);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_folder, "first.wav")), File.ReadAllBytes(Path.Combine(_folder, "second.wav")));
        Assert.Equal(File.ReadAllText(Path.Combine(_folder, "first.cues.tsv")), File.ReadAllText(Path.Combine(_folder, "second.cues.tsv")));
        Assert.Equal(44 + 600 * SoundCapture.FrameSamples * 4, new FileInfo(Path.Combine(_folder, "first.wav")).Length);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
