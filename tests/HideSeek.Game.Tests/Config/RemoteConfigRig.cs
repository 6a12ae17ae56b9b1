using HideSeek.Engine.Core;
using HideSeek.Game.Config;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Game.Tests.Config;

/// <summary>A remote-configuration service over a served file in a temporary folder, and the main thread's queue.</summary>
public sealed class RemoteConfigRig : IDisposable
{
    public readonly string folder = Path.Combine(Path.GetTempPath(), "hideseek-remote-" + Guid.NewGuid().ToString("N"));
    public readonly MainThreadQueue mainThread = new();
    public readonly ManualTime time = new();
    public readonly RemoteConfigService service;

    public RemoteConfigRig(string? served, RemoteConfigSettings? settings = null)
    {
        Directory.CreateDirectory(folder);
        settings ??= new RemoteConfigSettings();
        settings.FetchDelayMinMilliseconds = 0;
        settings.FetchDelayMaxMilliseconds = 5;
        if (served != null) Serve(served);
        service = new RemoteConfigService(settings, folder, time, new Random(3));
        OmbrelRemoteConfig.Use(service, mainThread);
    }

    public string file => Path.Combine(folder, "remote-config.json");

    public void Serve(string json) => File.WriteAllText(file, json);

    /// <summary>Runs the main thread's posted work until <paramref name="done"/> holds (five seconds at most).</summary>
    public void Pump(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the fetch cycle did not finish");
            mainThread.RunPending();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs a fetch that ignores the cache and waits until its activation has been handled.</summary>
    public void FetchNowAndActivate(List<string> log)
    {
        int before = log.Count(l => l.Contains("Remote data loaded and ready"));
        OmbrelRemoteConfig.FetchDataNow();
        Pump(() => log.Count(l => l.Contains("Remote data loaded and ready")) > before || log.Skip(before).Any(l => l.Contains("Fetch failed") || l.Contains("throttled")));
    }

    public void Dispose()
    {
        OmbrelRemoteConfig.Use(new RemoteConfigService(new RemoteConfigSettings(), folder), new MainThreadQueue());
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A clock that stands still until moved.</summary>
    public sealed class ManualTime : TimeProvider
    {
        public DateTimeOffset now = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => now;
    }
}
