using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>One process's share of a balance run: <see cref="levels"/> autoplayed levels of one profile and mode, either
/// on one boss and map as a returning player, or (no boss and map) from a fresh save through its first levels.</summary>
internal sealed record BalanceJob(int index, string profile, GameMode mode, TypeBossPerMap? boss, int? map, int levels, int seed)
{
    /// <summary>The levels a fresh save opens with, each with its boss's tutorial page.</summary>
    public const int FirstLevels = 4;

    /// <summary>Every profile × mode × boss × map for <paramref name="maps"/> maps, then <paramref name="levels"/> fresh saves of
    /// each profile and mode through the first levels, each job with its own seed drawn from <paramref name="seed"/>.</summary>
    public static IReadOnlyList<BalanceJob> All(int maps, int levels, int seed)
    {
        var jobs = new List<BalanceJob>();
        foreach (var profile in AutoplayProfile.All)
            foreach (var mode in Enum.GetValues<GameMode>())
                foreach (var boss in Enum.GetValues<TypeBossPerMap>())
                    for (int map = 0; map < maps; map++)
                        jobs.Add(new BalanceJob(jobs.Count, profile.name, mode, boss, map, levels, JobSeed(seed, jobs.Count)));
        foreach (var profile in AutoplayProfile.All)
            foreach (var mode in Enum.GetValues<GameMode>())
                for (int save = 0; save < levels; save++)
                    jobs.Add(new BalanceJob(jobs.Count, profile.name, mode, null, null, FirstLevels, JobSeed(seed, jobs.Count)));
        return jobs;
    }

    /// <summary>True for a fresh save played through its first levels.</summary>
    public bool freshSave => map == null;

    /// <summary>What the job is, for messages.</summary>
    public string name => freshSave ? $"{profile} in {mode} from a fresh save" : $"{profile} in {mode} with the {boss} boss on map {map}";

    // A fixed mix of the run's seed and the job's place: the same run gives every job the same seed.
    private static int JobSeed(int seed, int index) => unchecked((int)((uint)seed * 2654435761u ^ (uint)(index + 1) * 40503u));
}
