using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>
/// What a balance run measured, in a fixed order (mode, boss, map) whatever order the jobs finished in:
/// every mode × boss × map, every mode × boss over all maps, and the jobs that failed.
/// </summary>
internal sealed record BalanceResults(int levelsPerCombination, int seed, IReadOnlyList<string> mapNames,
    IReadOnlyList<BalanceCell> cells, IReadOnlyList<BalanceCell> byBoss, IReadOnlyList<string> failures)
{
    /// <summary>The figures of each job's levels; a job missing from <paramref name="levels"/> has failed with its message in <paramref name="failures"/>.</summary>
    public static BalanceResults From(int levelsPerCombination, int seed, IReadOnlyList<string> mapNames, IReadOnlyList<BalanceJob> jobs,
        IReadOnlyDictionary<int, IReadOnlyList<LevelLine>> levels, IReadOnlyList<string> failures)
    {
        var cells = jobs.Where(j => levels.ContainsKey(j.index)).OrderBy(j => j.index)
            .Select(j => BalanceCell.Of(j.mode, j.boss, j.map, levels[j.index])).ToList();
        var byBoss = new List<BalanceCell>();
        foreach (var mode in Enum.GetValues<GameMode>())
            foreach (var boss in Enum.GetValues<TypeBossPerMap>())
            {
                var all = jobs.Where(j => j.mode == mode && j.boss == boss && levels.ContainsKey(j.index)).SelectMany(j => levels[j.index]).ToList();
                if (all.Count > 0) byBoss.Add(BalanceCell.Of(mode, boss, null, all));
            }
        return new BalanceResults(levelsPerCombination, seed, mapNames, cells, byBoss, failures);
    }

    /// <summary>The mode × boss × map combinations outside the band.</summary>
    public IEnumerable<BalanceCell> outsideBand => cells.Where(c => c.outsideBand);
}
