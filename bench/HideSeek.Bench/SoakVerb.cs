using System.Diagnostics;
using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.Analytics;
using HideSeek.Game.App;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>
/// Autoplays levels one after another in one process, over a real SQLite store: every level must be decided
/// (won or lost) and nothing may throw; the managed heap after the last level is compared with the one
/// after level 100 (or a tenth of the run when it is shorter). It prints the heap every 100 levels too, so a slow
/// leak shows as a trend rather than as the difference of two readings that move by a few per cent from level to level.
/// </summary>
public static class SoakVerb
{
    /// <summary>Frames one level may take before the soak calls it stuck: the level, its offers and the screens after it.</summary>
    public const int MaxFramesPerLevel = 60 * 300;

    public static int Run(int levels, int seed, GameMode mode)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hideseek-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var content = ContentLoader.Load(ContentFolder.Find());
            using var store = SqliteKeyValueStore.Open(folder);
            using var host = new HeadlessHost(seed);
            var clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
            GameScenes.Register(host.scene, content, store, clock);
            // A real run's cloud services report ready within a second; without that report the analytics sink
            // holds up to 10,000 calls by design, which would be counted here as the game's own growth.
            UserLogServer.LogServer.InitComplete(true);
            AutoStart.WhenGameLoads(host.scene, mode);
            host.scene.LoadSceneImmediate(GameScenes.LoadingScene);

            int reference = Math.Max(1, Math.Min(100, levels / 10));
            long referenceBytes = 0, lastBytes = 0;
            int won = 0, lost = 0;
            long frames = 0;
            var watch = Stopwatch.StartNew();
            for (int level = 1; level <= levels; level++)
            {
                // A level runs from its start to its decision, then the screens lead to the next one.
                if (!RunUntil(host, ref frames, () => GameController.instance is { _gameState: GameState.Playing }))
                    return Fail($"level {level} never started");
                // The level ends first; its result follows once the last catch or the time-out has played out.
                if (!RunUntil(host, ref frames, () => GameController.instance is { _gameState: GameState.Endgame, _result: not Result.Unknown }))
                    return Fail($"level {level} was never decided (state {GameController.instance?._gameState})");
                if (GameController.instance!._result == Result.Win) won++;
                else lost++;

                if (level == reference || level == levels || level % 100 == 0)
                {
                    long bytes = GC.GetTotalMemory(forceFullCollection: true);
                    if (level == reference) referenceBytes = bytes;
                    lastBytes = bytes;
                    Console.WriteLine($"after level {level}: {bytes / 1024.0 / 1024.0:0.00} MB managed, {frames} frames, {watch.Elapsed.TotalSeconds:0.0} s");
                }
            }
            double growth = (lastBytes - referenceBytes) / (double)referenceBytes;
            Console.WriteLine($"soak: {levels} levels decided ({won} won, {lost} lost), {frames} frames in {watch.Elapsed.TotalSeconds:0.0} s; " +
                $"managed memory {referenceBytes / 1024.0 / 1024.0:0.00} MB after level {reference}, {lastBytes / 1024.0 / 1024.0:0.00} MB after level {levels} ({growth:+0.0%;-0.0%})");
            return Math.Abs(growth) <= 0.10 ? 0 : Fail("managed memory moved by more than 10 %");
        }
        catch (Exception e)
        {
            return Fail(e.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool RunUntil(HeadlessHost host, ref long frames, Func<bool> condition)
    {
        for (int i = 0; i < MaxFramesPerLevel; i++)
        {
            if (condition()) return true;
            host.Step();
            frames++;
        }
        return condition();
    }

    private static int Fail(string why)
    {
        Console.WriteLine($"soak FAILED: {why}");
        return 1;
    }
}
