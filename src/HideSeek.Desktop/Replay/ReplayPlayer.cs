using System.Globalization;
using HideSeek.Desktop.Run;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// Plays a recording back for --replay: the run starts from the recorded seed, command line and saved
/// progress (in memory, so the player's own progress is never touched), and each frame gets the recorded
/// input, real time and clock reading.
/// </summary>
internal sealed class ReplayPlayer
{
    // Work of the main thread comes from the frames themselves in a lock-step run, so a replay has nothing to
    // wait for; should a frame still find fewer posted items than recorded, the whole playback waits no longer
    // than this for them, and a frame no longer than the recorded frame took.
    private static readonly TimeSpan PostWaitBudget = TimeSpan.FromSeconds(2);

    private int _next;

    public ReplayPlayer(ReplayRecording recording)
    {
        this.recording = recording;
        var first = recording.frames.Count > 0 ? new DateTime(recording.frames[0].clockTicks, DateTimeKind.Local) : DateTime.Now;
        clock = new ManualClock(first, Culture(recording.header.culture));
        store = MemoryKeyValueStore.From(recording.header.store);
    }

    public ReplayRecording recording { get; }

    /// <summary>The clock the replayed game reads.</summary>
    public ManualClock clock { get; }

    /// <summary>The saved progress the replayed game plays on.</summary>
    public MemoryKeyValueStore store { get; }

    /// <summary>True once every recorded frame has been handed out.</summary>
    public bool finished => _next >= recording.frames.Count;

    /// <summary>The options of the recorded run, on top of <paramref name="options"/>.</summary>
    public CommandLineOptions Apply(CommandLineOptions options)
    {
        var header = recording.header;
        return options with
        {
            seed = header.seed,
            autoplay = header.autoplay,
            map = header.map,
            boss = header.boss is { } boss ? Enum.Parse<TypeBossPerMap>(boss) : null,
            showcase = header.showcase,
            tutorial = header.tutorial,
            press = header.press,
            sampleAds = header.sampleAds,
            offline = header.offline,
        };
    }

    /// <summary>Puts the next frame's input and pause into <paramref name="scene"/> and returns its real time.</summary>
    public float NextFrame(Scene scene)
    {
        var frame = recording.frames[_next++];
        scene.SetApplicationPaused(frame.applicationPaused);
        var queue = scene.mainThread;
        if (_next == 1) queue.postWaitBudget = PostWaitBudget;
        queue.runExactly = () => (frame.mainThreadRuns, TimeSpan.FromSeconds(frame.deltaTime));
        frame.Apply(scene.input);
        clock.now = new DateTime(frame.clockTicks, DateTimeKind.Local);
        return frame.deltaTime;
    }

    /// <summary>The line that says whether the run ended where the recording did.</summary>
    public string Verdict(string endHash) => endHash == recording.endHash
        ? $"replay matches the recording (state hash {endHash})"
        : $"replay diverged: the recording ended on state hash {ReplayReader.Shown(recording.endHash)}, the replay on {endHash}";

    private static CultureInfo Culture(string name)
    {
        try { return CultureInfo.GetCultureInfo(name); }
        catch (ArgumentException) { return CultureInfo.InvariantCulture; } // not a culture this machine knows, or not a culture name
    }
}
