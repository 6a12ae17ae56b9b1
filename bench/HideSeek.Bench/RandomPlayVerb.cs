/*
 * Loads the game content, opens a store in a temporary folder, runs the random player on both, and
 * returns its report, which the caller prints and turns into an exit code.
 */
using System.Diagnostics;
using HideSeek.Engine.Storage;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.RandomPlay;

namespace HideSeek.Bench;

/// <summary>The long random-play run over a real SQLite store in a fresh folder, with its wall time.</summary>
public static class RandomPlayVerb
{
    public static RandomPlayReport Run(int frames, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hideseek-random-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var content = ContentLoader.Load(ContentFolder.Find());
            // Declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            using var store = SqliteKeyValueStore.Open(folder);
            // Started after loading and opening, so the printed time leaves them out.
            var watch = Stopwatch.StartNew();
            var report = RandomPlayRun.Run(content, store, frames, seed);
            Console.WriteLine($"{report.frames} frames in {watch.Elapsed.TotalSeconds:0.0} s of wall time");
            return report;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
