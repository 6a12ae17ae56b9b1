namespace HideSeek.Game.Content;

/// <summary>
/// Collects the problems of a content check, so that one run reports all of them: every reader and rule
/// (data assets, character models, bot names, maps) adds to the same report, and the game's start-up and
/// validate-content read it the same way.
/// </summary>
public sealed class ContentReport
{
    private readonly List<ContentProblem> _problems = new();
    private readonly HashSet<string> _files = new(StringComparer.Ordinal);

    /// <summary>Every problem so far, in the order found.</summary>
    public IReadOnlyList<ContentProblem> problems => _problems;

    /// <summary>True once anything was reported.</summary>
    public bool hasProblems => _problems.Count > 0;

    /// <summary>Every file looked at so far (as messages name them), found or not.</summary>
    public IReadOnlyCollection<string> files => _files;

    /// <summary>Records one problem.</summary>
    public void Add(ContentProblem problem) => _problems.Add(problem);

    /// <summary>The root ("$") of <paramref name="file"/>, for rules that report into this report.</summary>
    public ContentScope Root(string file) => new(this, file);

    /// <summary>Notes that <paramref name="file"/> was checked, so the catch-all syntax check leaves it alone.</summary>
    public void Checked(string file) => _files.Add(file);

    /// <summary>Adds everything <paramref name="other"/> found and looked at, after what this report holds.</summary>
    public void Append(ContentReport other)
    {
        _problems.AddRange(other._problems);
        _files.UnionWith(other._files);
    }

    /// <summary>Throws a <see cref="ContentException"/> listing every problem, if there is any.</summary>
    public void ThrowIfAny()
    {
        if (hasProblems) throw new ContentException(_problems.ToArray());
    }
}
