namespace HideSeek.Game.Content.Reading;

/// <summary>One broken content rule: which file, where in it (a JSON path or a line), and what is wrong.</summary>
public sealed record ContentProblem(string file, string path, string rule)
{
    /// <summary>"content/maps/04.json: $.hidingSpots: 7 entries, at least 8 needed".</summary>
    public override string ToString() => $"{file}: {path}: {rule}";
}
