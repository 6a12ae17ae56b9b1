using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>
/// What a balance run measured, in a fixed order (profile, mode, boss, map) whatever order the jobs finished in:
/// every mode × boss × map and every mode × boss over all maps for each profile, the first levels of fresh
/// saves, the level lengths, and the jobs that failed.
/// </summary>
internal sealed record BalanceResults(int levelsPerCombination, int seed, IReadOnlyList<string> mapNames,
    IReadOnlyList<BalanceCell> cells, IReadOnlyList<BalanceCell> byBoss, IReadOnlyList<FirstLevelsCell> firstLevels,
    IReadOnlyList<LevelLengths> lengths, IReadOnlyList<string> failures)
{
    /// <summary>The profiles measured, in order.</summary>
    public static IReadOnlyList<string> Profiles => [.. AutoplayProfile.All.Select(p => p.name)];

    /// <summary>The figures of each job's levels; a job missing from <paramref name="levels"/> has failed with its message in <paramref name="failures"/>.</summary>
    public static BalanceResults From(int levelsPerCombination, int seed, IReadOnlyList<string> mapNames, IReadOnlyList<BalanceJob> jobs,
        IReadOnlyDictionary<int, IReadOnlyList<LevelLine>> levels, IReadOnlyList<string> failures)
    {
        var done = jobs.Where(j => levels.ContainsKey(j.index)).OrderBy(j => j.index).ToList();
        var cells = done.Where(j => !j.freshSave).Select(j => BalanceCell.Of(j.profile, j.mode, j.boss!.Value, j.map, levels[j.index])).ToList();
        var byBoss = new List<BalanceCell>();
        var firstLevels = new List<FirstLevelsCell>();
        var lengths = new List<LevelLengths>();
        foreach (string profile in Profiles)
            foreach (var mode in Enum.GetValues<GameMode>())
            {
                var played = done.Where(j => j.profile == profile && j.mode == mode && !j.freshSave).ToList();
                foreach (var boss in Enum.GetValues<TypeBossPerMap>())
                {
                    var all = played.Where(j => j.boss == boss).SelectMany(j => levels[j.index]).ToList();
                    if (all.Count > 0) byBoss.Add(BalanceCell.Of(profile, mode, boss, null, all));
                }
                if (played.Count > 0) lengths.Add(LevelLengths.Of(profile, mode, played.SelectMany(j => levels[j.index])));
                var fresh = done.Where(j => j.profile == profile && j.mode == mode && j.freshSave).SelectMany(j => levels[j.index]).ToList();
                if (fresh.Count > 0) firstLevels.Add(FirstLevelsCell.Of(profile, mode, fresh));
            }
        return new BalanceResults(levelsPerCombination, seed, mapNames, cells, byBoss, firstLevels, lengths, failures);
    }

    /// <summary>The mode × boss × map combinations outside their profile's band.</summary>
    public IEnumerable<BalanceCell> outsideBand => cells.Where(c => c.outsideBand);

    /// <summary>The figures of <paramref name="profile"/> for <paramref name="mode"/> and <paramref name="boss"/> over every map, if measured.</summary>
    public BalanceCell? ByBoss(string profile, GameMode mode, TypeBossPerMap boss) =>
        byBoss.FirstOrDefault(c => c.profile == profile && c.mode == mode && c.boss == boss);
}
