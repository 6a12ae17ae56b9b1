using HideSeek.Desktop.Replay;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Desktop.Startup;

namespace HideSeek.Desktop.Tests;

/// <summary>Games run in this process, one after another, never beside another test's game.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessGameCollection
{
    public const string Name = "Game in process";
}

/// <summary>The same seed gives the same run, however busy the machine is while the services answer.</summary>
[Collection(InProcessGameCollection.Name)]
public sealed class SameSeedTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-sameseed-" + Guid.NewGuid().ToString("N"));

    public SameSeedTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--frames 600 --seed 7")] // the menu: the app-open advert, the cloud check and the remote configuration
    [InlineData("--autoplay hide --showcase revive --frames 1500 --seed 2")] // a rewarded advert watched to its end
    public void Two_headless_runs_of_one_seed_end_in_the_same_state_while_other_threads_load_the_machine(string flags)
    {
        var first = Run(flags, "a");
        var second = Run(flags, "b");

        Assert.Matches(@"ran \d+ frames \([0-9.]+ s of game time\)", first.output);
        Assert.Equal(first.output, second.output);
        Assert.Equal(first.store, second.store);
    }

    // One run in this process with every advert filled, while busy threads take the cores the services' own
    // threads would want: what it printed and the saved progress it left.
    private (string output, byte[] store) Run(string flags, string name)
    {
        string data = Path.Combine(_folder, name);
        var options = CommandLine.Parse(["--headless", .. flags.Split(' '), "--data-dir", data]);
        var settings = SettingsLoader.Load(AppContext.BaseDirectory, options);
        settings.Services.Ads = settings.Services.Ads with { fillRate = 1, loadErrorRate = 0, displayFailureRate = 0 };
        var output = new StringWriter();
        var errors = new StringWriter();
        var content = GameSetup.ReadContent(null, errors) ?? throw new InvalidOperationException(errors.ToString());

        using var stop = new CancellationTokenSource();
        var load = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => Task.Run(() =>
        {
            while (!stop.IsCancellationRequested) Thread.SpinWait(1000);
        })).ToArray();
        int exit;
        using (var replay = ReplaySession.For(options, settings))
            exit = HeadlessRun.Run(replay.options, content, replay.settings, replay, output, errors);
        stop.Cancel();
        Task.WaitAll(load);

        Assert.True(exit == ExitCodes.Success, errors.ToString());
        return (output.ToString(), File.ReadAllBytes(Path.Combine(data, "progress.db")));
    }
}
