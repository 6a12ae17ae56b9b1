namespace HideSeek.Engine.Core;

/// <summary>The known names nearest to a mistyped one, by edits (letter case aside), for "did you mean" hints.</summary>
public static class NearestNames
{
    private const int Shown = 3;

    /// <summary>Up to three of <paramref name="known"/> nearest to <paramref name="name"/>, nearest first:
    /// those within a third of the name's length in edits, or containing it, or contained in it (or, with
    /// <paramref name="onlyNear"/> false, the three nearest however far).</summary>
    public static IReadOnlyList<string> Of(string name, IEnumerable<string> known, bool onlyNear = true)
    {
        string lower = name.ToLowerInvariant();
        return known.Distinct(StringComparer.Ordinal)
            .Select(k => (name: k, lower: k.ToLowerInvariant()))
            .Select(k => (k.name, distance: Distance(lower, k.lower), near: k.lower.Contains(lower) || lower.Contains(k.lower)))
            .Where(k => !onlyNear || k.near || k.distance <= Math.Max(2, lower.Length / 3))
            .OrderBy(k => k.distance).ThenBy(k => k.name, StringComparer.Ordinal)
            .Take(Shown).Select(k => k.name).ToList();
    }

    /// <summary>"; did you mean A, B or C?" or "" when nothing is near.</summary>
    public static string Hint(string name, IEnumerable<string> known)
    {
        var nearest = Of(name, known);
        return nearest.Count == 0 ? "" : $"; did you mean {Either(nearest)}?";
    }

    /// <summary>"A", "A or B", "A, B or C".</summary>
    public static string Either(IReadOnlyList<string> names) =>
        names.Count <= 1 ? string.Join("", names) : $"{string.Join(", ", names.SkipLast(1))} or {names[^1]}";

    // Levenshtein distance, one row at a time.
    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
