using System.Globalization;
using HideSeek.Engine.Storage;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Save;

/// <summary>
/// Puts right, once at start, the saved values this game and its content cannot use: a map index past the
/// content's maps (a save made with a larger content folder), a negative level or balance, a skin state
/// that is no state. A number out of its range is brought to the nearest end of it, so as much progress as
/// possible is kept; a state that is no state becomes the catalogue's. Everything else stays as it was, and
/// every change is written in one go.
/// </summary>
public static class ProgressRepair
{
    private sealed record Range(string key, int defaultValue, int min, int max);

    /// <summary>Heals <paramref name="store"/> against <paramref name="limits"/>; the one line that says what
    /// was changed, or null when nothing was.</summary>
    public static string? Heal(IKeyValueStore store, ProgressLimits limits)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(limits);
        var fixes = new List<StoreEntry>();
        var said = new List<string>();

        foreach (var range in Ranges(limits))
        {
            if (!store.HasKey(range.key)) continue;
            int stored = store.GetInt(range.key, range.defaultValue);
            int healed = Math.Clamp(stored, range.min, range.max);
            if (healed == stored) continue;
            fixes.Add(StoreEntry.Of(range.key, healed));
            said.Add($"{range.key} {Text(stored)} is now {Text(healed)} (it must be {Text(range.min)} to {Text(range.max)})");
        }
        States(store, DataController.SKIN_STATE, limits.shop.listSkins.Count, limits.shop.ConvertSkin, fixes, said);
        States(store, DataController.BOX_STATE, limits.shop.listBoxSkins.Count, limits.shop.ConvertBox, fixes, said);

        if (fixes.Count == 0) return null;
        store.SetAll(fixes);
        return $"the saved progress held values this game cannot use, now put right: {string.Join("; ", said)}; the rest of the progress is kept";
    }

    private static IEnumerable<Range> Ranges(ProgressLimits limits) =>
    [
        new(DataController.GOLD_AMOUNT, 0, 0, int.MaxValue),
        new(DataController.TICKET_AMOUNT, 0, 0, int.MaxValue),
        new(DataController.TOTAL_EARN, 0, 0, int.MaxValue),
        new(DataController.TOTAL_SPENT, 0, 0, int.MaxValue),
        new(DataController.LEVEL, 0, 0, limits.lastLevel),
        new(DataController.MAP_INDEX, 0, 0, limits.maps - 1),
        new(DataController.INDEX_SKIN, 0, 0, limits.shop.listSkins.Count - 1),
        new(DataController.INDEX_BOX, 0, 0, limits.shop.listBoxSkins.Count - 1),
        // Past the last entry means every free skin was given; the bar's steps run from empty to full.
        new(DataController.INDEX_SKIN_FREE, 0, 0, limits.freeSkins),
        new(DataController.INDEX_PROGRESS, 0, 0, limits.progressSteps),
        // −1 is "never recorded".
        new(DailyTimeChecker.LoginDayKey, -1, -1, 366),
    ];

    // A stored state that is no state at all becomes the catalogue's: never a state the player did not earn.
    private static void States(IKeyValueStore store, string prefix, int count, Func<int, UISkinState> catalogue,
        List<StoreEntry> fixes, List<string> said)
    {
        for (int i = 0; i < count; i++)
        {
            string key = DataController.ItemKey(prefix, i);
            if (!store.HasKey(key)) continue;
            int stored = store.GetInt(key, (int)catalogue(i));
            if (Enum.IsDefined((UISkinState)stored)) continue;
            var healed = catalogue(i);
            fixes.Add(StoreEntry.Of(key, (int)healed));
            said.Add($"{key} {Text(stored)} is now {(int)healed} ({healed}, the catalogue's)");
        }
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
