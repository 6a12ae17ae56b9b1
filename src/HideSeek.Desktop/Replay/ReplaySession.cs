using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Desktop.Startup;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// What --record and --replay add to a run, headless or in the window: the clock and saved progress the
/// game starts on, each frame's input (stored or handed back) and, at the end, the state hash with the
/// file finished or the playback checked against it. Headless, recorded and replayed runs go in lock step:
/// the device clock and the simulated services follow the game's frames, so the same seed gives the same
/// run. A plain window run gets a session that does nothing.
/// </summary>
internal sealed class ReplaySession : IDisposable
{
    private readonly ReplayRecorder? _recorder;
    private readonly ReplayPlayer? _player;
    private readonly ManualClock? _deviceClock;
    private readonly DateTime _start;
    private readonly string? _scratchData;
    private readonly ReplayHeader _run;

    private ReplaySession(CommandLineOptions options, GameSettings settings, ReplayHeader run, string? record, ReplayPlayer? player, string? scratchData)
    {
        this.options = options;
        this.settings = settings;
        _run = run;
        _player = player;
        _scratchData = scratchData;
        _start = DateTime.Now;
        if (player == null && (options.headless || record != null)) _deviceClock = new ManualClock(_start, CultureInfo.CurrentCulture);
        if (record != null) _recorder = new ReplayRecorder(record, _deviceClock!);
    }

    /// <summary>The session for <paramref name="options"/> and <paramref name="settings"/>; throws
    /// <see cref="ReplayFormatException"/> for a replay file this build cannot play as recorded.</summary>
    public static ReplaySession For(CommandLineOptions options, GameSettings settings)
    {
        if (options.replay is { } path)
        {
            var recording = ReplayReader.Read(path);
            var player = new ReplayPlayer(recording);
            var played = Check(Path.GetFileName(path), recording.header, options, settings);
            // The analytics files of a playback go to a scratch folder: the player's own stay as they were.
            string scratch = Path.Combine(Path.GetTempPath(), $"hideseek-replay-{Environment.ProcessId}-{Guid.NewGuid():N}");
            Directory.CreateDirectory(scratch);
            return new ReplaySession(player.Apply(options) with { dataDirectory = scratch }, played, recording.header, null, player, scratch);
        }
        return new ReplaySession(options, settings, Describe(options, settings), options.record, null, null);
    }

    /// <summary>What a run on this build with <paramref name="options"/> and <paramref name="settings"/> is made of:
    /// the build, the network's answer, the services' settings, the integration's fingerprint and, when it
    /// records, the content's fingerprints. The rest of a recording's header comes from the run as it starts.</summary>
    public static ReplayHeader Describe(CommandLineOptions options, GameSettings settings) => new()
    {
        build = BuildId.current,
        networkReachable = (options.headless || options.record != null) && new SystemNetworkReachability(settings.Network.Forced).isReachable,
        services = JsonSerializer.Serialize(settings.Services),
        appConfig = AppConfigFingerprint(settings),
        content = options.record != null ? Fingerprint(options, settings) ?? [] : [],
    };

    // The recording's build, content and integration must be these; its services' settings are taken as recorded.
    private static GameSettings Check(string name, ReplayHeader header, CommandLineOptions options, GameSettings settings)
    {
        if (header.build != BuildId.current)
            throw new ReplayFormatException($"{name}: recorded on build {ReplayReader.Shown(header.build)}, this is build {BuildId.current}: a replay plays only on the build that made it");
        ServiceSettings services;
        try
        {
            services = JsonSerializer.Deserialize<ServiceSettings>(header.services) ?? throw new JsonException("null");
        }
        catch (JsonException)
        {
            throw new ReplayFormatException($"{name}: the recorded services' settings do not read as settings");
        }
        var played = new GameSettings { Window = settings.Window, Network = settings.Network, AppConfig = settings.AppConfig, Services = services };
        if (Fingerprint(options, played) is { } here && ContentFingerprint.Differences(header.content, here) is { Count: > 0 } changes)
        {
            string listed = string.Join(", ", changes.Take(3).Select(ReplayReader.Shown)) + (changes.Count > 3 ? $" and {changes.Count - 3} more" : "");
            throw new ReplayFormatException($"{name}: recorded with other content ({listed}): a replay plays only on the content that made it");
        }
        if (header.appConfig != AppConfigFingerprint(settings))
            throw new ReplayFormatException($"{name}: recorded with other SDK keys or ad-unit ids (AppConfig in the settings): the adverts would not play as recorded");
        return played;
    }

    // The content folder the run will load and the remote configuration it will be served; null when the
    // folder is missing (the run then stops on that, with its own message).
    private static IReadOnlyList<ContentFile>? Fingerprint(CommandLineOptions options, GameSettings settings)
    {
        string folder;
        try { folder = ContentFolder.Find(options.contentDirectory); }
        catch (ContentMissingException) { return null; }
        return ContentFingerprint.Of(folder, Path.GetFullPath(settings.Services.RemoteConfig.File, AppContext.BaseDirectory));
    }

    private static string AppConfigFingerprint(GameSettings settings) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(settings.AppConfig))), 0, 8);

    /// <summary>The options the run goes by (a replay's come from its file).</summary>
    public CommandLineOptions options { get; }

    /// <summary>The settings the run goes by (a replay's services behave as recorded).</summary>
    public GameSettings settings { get; }

    /// <summary>What the device's network reachability answers for the whole run, or null to ask the system each
    /// time (a plain window run).</summary>
    public bool? networkReachable => lockStep ? _run.networkReachable : null;

    /// <summary>True when the frames' input comes from a file rather than the devices.</summary>
    public bool replaying => _player != null;

    /// <summary>True when the services answer between frames on the game's clock rather than on their own
    /// threads in real time: headless, recorded and replayed runs.</summary>
    public bool lockStep => _deviceClock != null || _player != null;

    /// <summary>True once a replay has run all its frames.</summary>
    public bool finished => _player?.finished ?? false;

    /// <summary>How many frames the replay holds, or null.</summary>
    public int? frameCount => _player?.recording.frames.Count;

    /// <summary>The clock the game reads, or null for the system's.</summary>
    public IClock? clock => (IClock?)_player?.clock ?? _deviceClock;

    /// <summary>The saved progress a replay plays on, or null for the data folder's.</summary>
    public MemoryKeyValueStore? store => _player?.store;

    /// <summary>Starts the file once the game is set up; throws <see cref="IOException"/> when it cannot be written.</summary>
    public void Begin(GameSetup game) => _recorder?.Begin(_run, options, game.startingValues);

    /// <summary>Before a frame's tick: a replay puts the recorded input and pause in the scene and returns the
    /// recorded frame time; otherwise the device clock is read (headless, as the frames' time since the start)
    /// and a recording stores it with the sampled input, the pause and <paramref name="deltaTime"/>.</summary>
    public float BeforeTick(Scene scene, float deltaTime)
    {
        if (_player != null) return _player.NextFrame(scene);
        if (_deviceClock != null)
            _deviceClock.now = options.headless ? _start.AddSeconds(scene.time.unscaledTimeAsDouble) : DateTime.Now;
        _recorder?.Capture(scene.input, deltaTime, scene.isApplicationPaused);
        return deltaTime;
    }

    /// <summary>After a frame's tick (or its pause): the recording stores the frame, and a lock-step run lets the
    /// services' answers of the frame land before the next one.</summary>
    public void AfterTick(Scene scene, GameSetup game)
    {
        if (!lockStep) return;
        _recorder?.Record(scene.mainThread.lastRunCount);
        game.Settle();
    }

    /// <summary>After the last frame: prints the state hash and finishes or checks the replay; returns the exit code.</summary>
    public int End(Scene scene, GameSetup game, TextWriter output, TextWriter errors)
    {
        if (_recorder == null && _player == null) return ExitCodes.Success;
        string hash = StateHash.Of(scene, game.savedValues);
        output.WriteLine($"state hash {hash}");
        if (_recorder != null)
        {
            try
            {
                _recorder.Finish(hash);
            }
            catch (IOException e)
            {
                errors.WriteLine($"HideSeek: {e.Message}");
                return ExitCodes.Failure;
            }
            output.WriteLine($"replay written to {Path.GetFullPath(options.record!)}");
            return ExitCodes.Success;
        }
        if (!_player!.finished)
        {
            errors.WriteLine($"HideSeek: the replay stopped before its end ({_player.recording.frames.Count} frames recorded): its hash cannot be compared");
            return ExitCodes.Failure;
        }
        string verdict = _player.Verdict(hash);
        if (hash == _player.recording.endHash)
        {
            output.WriteLine(verdict);
            return ExitCodes.Success;
        }
        errors.WriteLine($"HideSeek: {verdict}");
        return ExitCodes.Failure;
    }

    public void Dispose()
    {
        _recorder?.Dispose();
        if (_scratchData == null) return;
        try { Directory.Delete(_scratchData, recursive: true); }
        catch (IOException) { }
    }
}
