using System.Globalization;
using HideSeek.Engine.Core;

namespace HideSeek.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        int frames = 600, seed = 0;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--seed" when i + 1 < args.Length:
                    seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--verbose":
                    Log.enabled = true;
                    break;
            }
        }

        // Until the window exists every run is headless.
        Console.WriteLine("HideSeek: no window yet, running the headless host.");
        var host = new HeadlessHost(seed);
        var content = HideSeek.Game.Content.ContentLoader.Load(HideSeek.Game.Content.ContentFolder.Find());
        using var store = HideSeek.Engine.Storage.SqliteKeyValueStore.Open(HideSeek.Engine.Storage.DataFolder.Resolve(), Console.Error.WriteLine);
        HideSeek.Game.App.GameScenes.Register(host.scene, content, store, new HideSeek.Engine.Device.SystemClock());
        host.scene.LoadSceneImmediate(HideSeek.Game.App.GameScenes.LoadingScene);
        host.RunFrames(frames);
        Console.WriteLine($"ran {host.scene.time.frameCount} frames ({host.scene.time.time:0.00} s of game time), seed {seed}, {host.scene.allObjects.Count} objects");
        return 0;
    }
}
