using System.Globalization;

namespace HideSeek.Game.Content.Reading;

/// <summary>
/// A place in a content file (file + JSON path) that rules are checked at. Each check reports a problem
/// here when it fails and returns whether it passed, so callers can skip checks that depend on it.
/// </summary>
public readonly struct ContentScope
{
    private readonly ContentReport _report;

    /// <summary>The root ("$") of <paramref name="file"/>, reporting into <paramref name="report"/>.</summary>
    public ContentScope(ContentReport report, string file, string path = "$")
    {
        _report = report;
        this.file = file;
        this.path = path;
    }

    /// <summary>The file as shown in messages, e.g. "content/data/MapData.json".</summary>
    public string file { get; }
    /// <summary>The JSON path of this place, e.g. "$.listMaps[2].maxUp".</summary>
    public string path { get; }

    /// <summary>The member <paramref name="name"/> of the object here.</summary>
    public ContentScope Field(string name) => new(_report, file, path + "." + name);

    /// <summary>Entry <paramref name="index"/> of the list here.</summary>
    public ContentScope Item(int index) => new(_report, file, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]");

    /// <summary>Reports that <paramref name="rule"/> is broken here; always returns false.</summary>
    public bool Fail(string rule)
    {
        _report.Add(new ContentProblem(file, path, rule));
        return false;
    }

    /// <summary>A content name or label: present and not blank.</summary>
    public bool Required(string? value) =>
        !string.IsNullOrWhiteSpace(value) || Fail(value is null ? "missing, a name is required" : "empty, a name is required");

    /// <summary>A list entry that must be an object.</summary>
    public bool NotNull(object? value) => value is not null || Fail("null, an object is required");

    /// <summary><paramref name="value"/> ≥ <paramref name="min"/>.</summary>
    public bool AtLeast(int value, int min) => value >= min || Fail($"{Show(value)}, must be at least {Show(min)}");

    /// <inheritdoc cref="AtLeast(int, int)"/>
    public bool AtLeast(float value, float min) => (float.IsFinite(value) && value >= min) || Fail($"{Show(value)}, must be at least {Show(min)}");

    /// <summary>A derived quantity (named by <paramref name="what"/>) of at least <paramref name="min"/>.</summary>
    public bool AtLeast(float value, float min, string what) => value >= min || Fail($"{what} is {Show(value)}, must be at least {Show(min)}");

    /// <summary><paramref name="value"/> ≤ <paramref name="max"/>, one of the bounds in <see cref="ContentLimits"/>.</summary>
    public bool AtMost(int value, int max) => value <= max || Fail($"{Show(value)}, at most {Show(max)} allowed");

    /// <inheritdoc cref="AtMost(int, int)"/>
    public bool AtMost(float value, float max) => (float.IsFinite(value) && value <= max) || Fail($"{Show(value)}, at most {Show(max)} allowed");

    /// <summary>−<paramref name="limit"/> ≤ <paramref name="value"/> ≤ <paramref name="limit"/>, and finite.</summary>
    public bool Within(float value, float limit) =>
        (float.IsFinite(value) && MathF.Abs(value) <= limit) || Fail($"{Show(value)}, must be from {Show(-limit)} to {Show(limit)}");

    /// <summary><paramref name="value"/> &gt; <paramref name="min"/> (and finite: infinity is above everything).</summary>
    public bool Above(float value, float min) => (float.IsFinite(value) && value > min) || Fail($"{Show(value)}, must be above {Show(min)}");

    /// <summary><paramref name="min"/> ≤ <paramref name="value"/> ≤ <paramref name="max"/>.</summary>
    public bool Between(int value, int min, int max) =>
        (value >= min && value <= max) || Fail($"{Show(value)}, must be from {Show(min)} to {Show(max)}");

    /// <summary>This value must be below the one at <paramref name="other"/> (a pair of bounds).</summary>
    public bool Below(float value, ContentScope other, float otherValue) =>
        value < otherValue || Fail($"{Show(value)}, must be below {other.LastName} ({Show(otherValue)})");

    /// <summary>A list with at least <paramref name="min"/> and at most <paramref name="max"/> entries.</summary>
    public bool Count<T>(IReadOnlyList<T> list, int min, int max = int.MaxValue)
    {
        int n = list.Count;
        if (n >= min && n <= max) return true;
        if (min == max) return Fail($"{Entries(n)}, exactly {Show(min)} needed");
        return Fail(n < min ? $"{Entries(n)}, at least {Show(min)} needed" : $"{Entries(n)}, at most {Show(max)} allowed");
    }

    /// <summary>A list that corresponds by index to the one at <paramref name="other"/>, so has its length.</summary>
    public bool SameCount<T, U>(IReadOnlyList<T> list, ContentScope other, IReadOnlyList<U> otherList) =>
        list.Count == otherList.Count
        || Fail($"{Entries(list.Count)}, but {WhereIs(other)} has {Show(otherList.Count)}; they correspond by index");

    /// <summary>A value that must equal <paramref name="expected"/>, the value at <paramref name="other"/>.</summary>
    public bool Same(string? value, ContentScope other, string? expected) =>
        value == expected || Fail($"{Quote(value)}, must name the same as {WhereIs(other)} ({Quote(expected)})");

    /// <summary>An index into a list of <paramref name="count"/> entries found at <paramref name="list"/>.</summary>
    public bool IndexInto(int value, ContentScope list, int count) =>
        (value >= 0 && value < count)
        || Fail($"{Show(value)}, not an index of {WhereIs(list)} ({Entries(count)})");

    /// <summary>Every entry of the list here has a different key; repeats are reported at the later entry.</summary>
    public bool Unique<T>(IReadOnlyList<T> list, Func<T, string?> key, string? member = null)
    {
        bool ok = true;
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            string? k = list[i] is null ? null : key(list[i]);
            if (k is null) continue;
            if (first.TryGetValue(k, out int j))
            {
                ContentScope at = member is null ? Item(i) : Item(i).Field(member);
                string earlier = member is null ? $"[{j}]" : $"[{j}].{member}";
                ok = at.Fail($"{Quote(k)} repeats entry {earlier}");
            }
            else first[k] = i;
        }
        return ok;
    }

    /// <summary>Another place as named in a message here: "$.a" in this file, "content/x.json $.a" in another.</summary>
    private string WhereIs(ContentScope other) =>
        other.file == file ? other.path : other.path == "$" ? other.file : $"{other.file} {other.path}";

    private string LastName
    {
        get
        {
            int dot = path.LastIndexOf('.');
            return dot < 0 ? path : path[(dot + 1)..];
        }
    }

    private static string Entries(int n) => n == 1 ? "1 entry" : $"{Show(n)} entries";
    private static string Show(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Show(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
    private static string Quote(string? s) => s is null ? "nothing" : "\"" + s + "\"";
}
