using System.Diagnostics;
using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>
/// The frames between one level's end and the next one's play, headless: for each level start, its dearest
/// frame's logic time and bytes, and the bytes of all its frames. A level start should not hitch.
/// </summary>
public static class LevelStartVerb
{
    /// <summary>Levels played first, so that the runtime has compiled the game's code.</summary>
    private const int WarmUpLevels = 4;

    public static int Run(int levels, GameMode mode)
    {
        using var host = AutoplayedGame.Start(mode, seekers: 1);
        for (int i = 0; i < WarmUpLevels; i++) PlayLevel(host);
        Console.WriteLine("level  worst-ms  worst-bytes  frames  all-bytes");
        double worstMs = 0;
        long worstBytes = 0;
        for (int level = 0; level < levels; level++)
        {
            while (GameController.instance is { _gameState: GameState.Playing }) host.Step();
            double levelWorst = 0;
            long levelWorstBytes = 0, all = 0;
            int frames = 0;
            while (GameController.instance is not { _gameState: GameState.Playing })
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long started = Stopwatch.GetTimestamp();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                levelWorst = Math.Max(levelWorst, ms);
                levelWorstBytes = Math.Max(levelWorstBytes, bytes);
                all += bytes;
                frames++;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level,5} {levelWorst,9:0.00} {levelWorstBytes,12} {frames,7} {all,10}"));
            worstMs = Math.Max(worstMs, levelWorst);
            worstBytes = Math.Max(worstBytes, levelWorstBytes);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level starts ({mode}): dearest frame {worstMs:0.00} ms, most bytes in one frame {worstBytes}"));
        return 0;
    }

    private static void PlayLevel(HeadlessHost host)
    {
        AutoplayedGame.ToPlaying(host);
        while (GameController.instance is { _gameState: GameState.Playing }) host.Step();
    }
}
