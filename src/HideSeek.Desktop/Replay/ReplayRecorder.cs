using HideSeek.Desktop.Run;
using HideSeek.Engine.Device;
using HideSeek.Engine.Input;
using HideSeek.Engine.Storage;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// Records a run for --record: each frame's input goes in the file with the device clock's reading, which
/// the session sets once a frame on the clock the game reads.
/// </summary>
internal sealed class ReplayRecorder : IDisposable
{
    private readonly string _path;
    private ReplayWriter? _writer;
    private ReplayFrame? _frame;

    public ReplayRecorder(string path, ManualClock clock)
    {
        _path = path;
        this.clock = clock;
    }

    /// <summary>The clock the recorded game reads.</summary>
    public ManualClock clock { get; }

    /// <summary>Opens the file once the saved progress the run starts from is known: <paramref name="run"/> says
    /// what the run is made of, <paramref name="options"/> what the command line started; throws <see cref="IOException"/>.</summary>
    public void Begin(ReplayHeader run, CommandLineOptions options, IReadOnlyList<StoreEntry> saved) =>
        _writer = ReplayWriter.Create(_path, run with
        {
            seed = options.seed,
            autoplay = options.autoplay,
            map = options.map,
            boss = options.boss?.ToString(),
            showcase = options.showcase,
            tutorial = options.tutorial,
            press = options.press,
            sampleAds = options.sampleAds,
            offline = options.offline,
            culture = clock.culture.Name,
            store = saved,
        });

    /// <summary>Takes the frame about to be ticked: its input as sampled, its real time and whether the game stands still.</summary>
    public void Capture(InputState input, float deltaTime, bool applicationPaused)
    {
        _frame = ReplayFrame.Capture(input, deltaTime, clock.now, applicationPaused);
    }

    /// <summary>Stores the frame once ticked, with how much posted work it ran.</summary>
    public void Record(int mainThreadRuns)
    {
        var frame = _frame ?? throw new InvalidOperationException("no frame was captured");
        Writer().Write(frame with { mainThreadRuns = frame.applicationPaused ? 0 : mainThreadRuns });
        _frame = null;
    }

    /// <summary>Ends the file with the state the run ended in.</summary>
    public void Finish(string endHash) => Writer().Finish(endHash);

    public void Dispose() => _writer?.Dispose();

    private ReplayWriter Writer() => _writer ?? throw new InvalidOperationException("the recording has not begun");
}
