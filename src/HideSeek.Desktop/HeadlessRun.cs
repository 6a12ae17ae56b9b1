/*
 * Plays a set number of frames in one call: content and store are opened first, the scenes are
 * registered on the host's scene, the loading scene is opened, and the host then steps the frames.
 * Nothing is caught here, so a failure on the way reaches the caller as an exception instead of an
 * exit code.
 */
using HideSeek.Engine.Core;

namespace HideSeek.Desktop;

/// <summary>The game on the headless host: content, store and scenes, with no window or sound.</summary>
internal static class HeadlessRun
{
    /// <summary>Runs the frames asked for (600 by default) and prints a one-line summary.</summary>
    public static int Run(CommandLineOptions options)
    {
        int frames = options.frames ?? 600;
        var host = new HeadlessHost(options.seed);
        var content = HideSeek.Game.Content.ContentLoader.Load(HideSeek.Game.Content.ContentFolder.Find());
        // Stays open while the frames run, since the progress service below is built on it, and
        // closes when the method returns or throws.
        using var store = HideSeek.Engine.Storage.SqliteKeyValueStore.Open(
            options.dataDirectory ?? HideSeek.Engine.Storage.DataFolder.Resolve(), Console.Error.WriteLine);
        var services = new HideSeek.Game.Match.MatchServices
        {
            screens = new HideSeek.Game.App.ScreenState(),
            sound = new HideSeek.Game.App.Unheard(),
            analytics = new HideSeek.Game.App.Unlogged(),
            tutorials = new HideSeek.Game.App.NoTutorials(),
            progress = new HideSeek.Game.App.KeyValueProgress(store),
            placement = new HideSeek.Game.App.OpenFloorProbe(),
        };
        // Registration comes first because the next call opens one of these scenes.
        HideSeek.Game.App.GameScenes.Register(host.scene, content, services);
        host.scene.LoadSceneImmediate(HideSeek.Game.App.GameScenes.LoadingScene);
        host.RunFrames(frames);
        Console.WriteLine($"ran {host.scene.time.frameCount} frames ({host.scene.time.time:0.00} s of game time), seed {options.seed}, {host.scene.allObjects.Count} objects");
        return ExitCodes.Success;
    }
}
