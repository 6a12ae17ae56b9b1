namespace HideSeek.Game.Content.Reading;

/// <summary>Content that cannot be used; the message lists every problem, one per line.</summary>
public sealed class ContentException : Exception
{
    /// <summary>Content that broke the given rules.</summary>
    public ContentException(IReadOnlyList<ContentProblem> problems)
        : base(Describe(problems))
    {
        this.problems = problems;
    }

    /// <summary>Every problem found, in the order found.</summary>
    public IReadOnlyList<ContentProblem> problems { get; }

    private static string Describe(IReadOnlyList<ContentProblem> problems) => problems.Count switch
    {
        0 => "content is broken",
        1 => problems[0].ToString(),
        _ => $"{problems.Count} content problems:" + Environment.NewLine + string.Join(Environment.NewLine, problems),
    };
}
