namespace HideSeek.Game.Content.Reading;

/// <summary>
/// Collects the problems of a content check, so that one run reports all of them: every reader and rule
/// (data assets, character models, bot names, maps) adds to the same report, and the game's start-up and
/// validate-content read it the same way.
/// </summary>
public sealed class ContentReport
{
    private readonly List<ContentProblem> _problems = new();
    private readonly HashSet<string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _perFile = new(StringComparer.Ordinal);

    /// <summary>Every problem so far, in the order found: at most <see cref="ContentLimits.MaxProblemsPerFile"/>
    /// of one file, then one line counting the rest.</summary>
    public IReadOnlyList<ContentProblem> problems =>
        [.. _problems, .. _perFile.Where(f => f.Value > ContentLimits.MaxProblemsPerFile).Select(f =>
            new ContentProblem(f.Key, "$", $"{f.Value - ContentLimits.MaxProblemsPerFile} more problems not listed; fix the ones above first"))];

    /// <summary>How many problems were reported, listed or not.</summary>
    public int count => _perFile.Values.Sum();

    /// <summary>True once anything was reported.</summary>
    public bool hasProblems => _problems.Count > 0;

    /// <summary>Every file looked at so far (as messages name them), found or not.</summary>
    public IReadOnlyCollection<string> files => _files;

    /// <summary>Records one problem.</summary>
    public void Add(ContentProblem problem)
    {
        problem = new ContentProblem(Cut(problem.file), Cut(problem.path), Cut(problem.rule));
        int n = _perFile[problem.file] = _perFile.GetValueOrDefault(problem.file) + 1;
        if (n <= ContentLimits.MaxProblemsPerFile) _problems.Add(problem);
    }

    /// <summary>The root ("$") of <paramref name="file"/>, for rules that report into this report.</summary>
    public ContentScope Root(string file) => new(this, file);

    /// <summary>Notes that <paramref name="file"/> was checked, so the catch-all syntax check leaves it alone.</summary>
    public void Checked(string file) => _files.Add(file);

    /// <summary>Adds everything <paramref name="other"/> found and looked at, after what this report holds.</summary>
    public void Append(ContentReport other)
    {
        foreach (var problem in other._problems) Add(problem);
        // The ones the other report only counted.
        foreach (var (file, n) in other._perFile) _perFile[file] += n - other._problems.Count(p => p.file == file);
        _files.UnionWith(other._files);
    }

    private static string Cut(string text) =>
        text.Length <= ContentLimits.MaxProblemLength ? text : text[..(ContentLimits.MaxProblemLength - 1)] + "…";

    /// <summary>Throws a <see cref="ContentException"/> listing every problem, if there is any.</summary>
    public void ThrowIfAny()
    {
        if (hasProblems) throw new ContentException([.. problems]);
    }
}
