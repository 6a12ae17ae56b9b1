using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>One process's share of a balance run: <see cref="levels"/> autoplayed levels of one mode, boss and map.</summary>
internal sealed record BalanceJob(int index, GameMode mode, TypeBossPerMap boss, int map, int levels, int seed)
{
    /// <summary>Every mode × boss × map for <paramref name="maps"/> maps, each with its own seed drawn from <paramref name="seed"/>.</summary>
    public static IReadOnlyList<BalanceJob> All(int maps, int levels, int seed)
    {
        var jobs = new List<BalanceJob>();
        foreach (var mode in Enum.GetValues<GameMode>())
            foreach (var boss in Enum.GetValues<TypeBossPerMap>())
                for (int map = 0; map < maps; map++)
                    jobs.Add(new BalanceJob(jobs.Count, mode, boss, map, levels, JobSeed(seed, jobs.Count)));
        return jobs;
    }

    /// <summary>What the job is, for messages.</summary>
    public string name => $"{mode} with the {boss} boss on map {map}";

    // A fixed mix of the run's seed and the job's place: the same run gives every job the same seed.
    private static int JobSeed(int seed, int index) => unchecked((int)((uint)seed * 2654435761u ^ (uint)(index + 1) * 40503u));
}
