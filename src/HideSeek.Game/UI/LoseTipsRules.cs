using System.Text.RegularExpressions;
using HideSeek.Engine.UI;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.UI;

/// <summary>The rules of content/data/LoseTips.json: every tip fits the lose screen's plate and names only known figures.</summary>
public static partial class LoseTipsRules
{
    /// <summary>Lines a tip may take, and the letters of each line that fit the plate (a figure counts as two).</summary>
    public const int MaxLines = 2, MaxLineLength = 36;

    /// <summary>Reports every broken rule of <paramref name="tips"/> at <paramref name="at"/>.</summary>
    public static void Check(ContentScope at, LoseTips tips)
    {
        Tip(at.Field(nameof(LoseTips.hidersDelivered)), tips.hidersDelivered);
        Tip(at.Field(nameof(LoseTips.timeRanOutSeeking)), tips.timeRanOutSeeking);
        Tip(at.Field(nameof(LoseTips.everyoneCaught)), tips.everyoneCaught);
        Tip(at.Field(nameof(LoseTips.timeRanOutHiding)), tips.timeRanOutHiding);
    }

    private static void Tip(ContentScope at, string tip)
    {
        if (string.IsNullOrWhiteSpace(tip)) { at.Fail("empty, a tip is required"); return; }
        foreach (System.Text.RegularExpressions.Match figure in FigurePattern().Matches(tip))
            if (!LoseTips.Figures.Contains(figure.Groups[1].Value))
                at.Fail($"{figure.Value} is no figure ({string.Join(", ", LoseTips.Figures.Select(f => "{" + f + "}"))})");
        var lines = LoseTips.Fill(tip, 10, 10, 10, 10).Split('\n');
        if (lines.Length > MaxLines) at.Fail($"{lines.Length} lines, at most {MaxLines} fit");
        for (int i = 0; i < lines.Length; i++)
        {
            int length = RichText.Strip(lines[i]).Length;
            if (length > MaxLineLength) at.Fail($"line {i + 1} has {length} letters, at most {MaxLineLength} fit");
        }
    }

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex FigurePattern();
}
