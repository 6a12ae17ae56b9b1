using BenchmarkDotNet.Running;
using HideSeek.Bench.Ads;
using HideSeek.Game.Vocabulary;

// "ads-stress [requests] [seed] [free [microseconds a frame]]" runs the rewarded-ad soak instead of the benchmarks.
if (args.Length > 0 && args[0] == "ads-stress")
{
    int requests = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10_000;
    int seed = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1;
    bool free = args.Length > 3 && args[3] == "free";
    int pace = args.Length > 4 ? int.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture) : RewardedStress.FreeFrameMicroseconds;
    var report = RewardedStress.Run(requests, seed, lockStep: !free, pace);
    Console.WriteLine(report);
    return report.passed ? 0 : 1;
}

// "random-play [frames] [seed]" plays the game on random input, checking every frame; a failure prints the seed that replays it.
if (args.Length > 0 && args[0] == "random-play")
{
    int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1_000_000;
    int seed = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : Environment.TickCount & 0xFFFF;
    var report = HideSeek.Bench.RandomPlayVerb.Run(frames, seed);
    Console.WriteLine(report);
    return report.passed ? 0 : 1;
}

// "mutate-content SOURCE TARGET SEED" copies a content folder and breaks one file of the copy (tools/fuzz-content.sh).
if (args.Length > 3 && args[0] == "mutate-content")
    return HideSeek.Bench.ContentMutationVerb.Run(args[1], args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));

// "soak [levels] [seed] [hide|seek]" autoplays that many levels in one process and compares the managed heap.
if (args.Length > 0 && args[0] == "soak")
{
    int levels = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1_000;
    int seed = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1;
    var mode = args.Length > 3 && args[3] == "seek" ? HideSeek.Game.Vocabulary.GameMode.Seek : HideSeek.Game.Vocabulary.GameMode.Hide;
    return HideSeek.Bench.SoakVerb.Run(levels, seed, mode);
}

// "cone-hash [hide|seek] [map] [frames] [seed]" hashes every frame's drawn cones and detections, to compare two builds.
if (args.Length > 0 && args[0] == "cone-hash")
{
    var mode = args.Length > 1 && args[1] == "seek" ? HideSeek.Game.Vocabulary.GameMode.Seek : HideSeek.Game.Vocabulary.GameMode.Hide;
    int map = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0;
    int frames = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 60 * 150;
    int seed = args.Length > 4 ? int.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture) : 1;
    Console.WriteLine(HideSeek.Bench.ConeHashVerb.Run(mode, map, frames, seed));
    return 0;
}

// "level-start [levels] [hide|seek]" measures the frames between levels: the dearest one's logic time and bytes.
if (args.Length > 0 && args[0] == "level-start")
{
    int levels = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
    var mode = args.Length > 2 && args[2] == "seek" ? HideSeek.Game.Vocabulary.GameMode.Seek : HideSeek.Game.Vocabulary.GameMode.Hide;
    return HideSeek.Bench.LevelStartVerb.Run(levels, mode);
}

// "layers [SOURCE] [GAME.dll]" prints how the game's folders point at each other against their order (SOURCE: src/HideSeek.Game,
// for folder sizes; GAME.dll: another build of the game to measure, an older one say, instead of this one).
if (args.Length > 0 && args[0] == "layers")
{
    var game = args.Length > 2 ? HideSeek.Bench.Layers.LayerFigures.Load(args[2]) : typeof(HideSeek.Game.Match.GameController).Assembly;
    Console.Write(HideSeek.Bench.Layers.LayerFigures.Report(game, HideSeek.Bench.Layers.LayerOrder.Game, args.Length > 1 ? args[1] : null));
    return 0;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
