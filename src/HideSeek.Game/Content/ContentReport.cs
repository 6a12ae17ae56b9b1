namespace HideSeek.Game.Content;

/// <summary>Collects the problems of a content check, so that one run reports all of them.</summary>
public sealed class ContentReport
{
    private readonly List<ContentProblem> _problems = new();

    /// <summary>Every problem so far, in the order found.</summary>
    public IReadOnlyList<ContentProblem> problems => _problems;

    /// <summary>True once anything was reported.</summary>
    public bool hasProblems => _problems.Count > 0;

    /// <summary>Records one problem.</summary>
    public void Add(ContentProblem problem) => _problems.Add(problem);

    /// <summary>Throws a <see cref="ContentException"/> listing every problem, if there is any.</summary>
    public void ThrowIfAny()
    {
        if (hasProblems) throw new ContentException(_problems.ToArray());
    }
}
