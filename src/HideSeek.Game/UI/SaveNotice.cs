using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Save;

namespace HideSeek.Game.UI;

/// <summary>A banner that stays on screen while progress cannot be saved (a full disk, a failing store), so the
/// player knows before quitting; it hides again once a write goes through.</summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>What the banner says; the store's own reason follows on the line below.</summary>
    public const string Headline = "Progress cannot be saved";

    /// <summary>The banner, shown and hidden as a whole.</summary>
    public GameObject? banner;
    /// <summary>The store's reason.</summary>
    public Text? reason;

    private string? _shown;

    /// <summary>The banner is on screen.</summary>
    public bool isShown => banner != null && banner.activeSelf;

    protected override void Update()
    {
        string? problem = DataController.instance?.saveProblem;
        if (ReferenceEquals(problem, _shown)) return;
        _shown = problem;
        banner?.SetActive(problem != null);
        if (problem != null && reason != null) reason.text = Reason(problem);
    }

    // The store's message starts with the headline already; the banner keeps only what follows it.
    private static string Reason(string problem)
    {
        string rest = problem.StartsWith(Headline, StringComparison.Ordinal) ? problem[Headline.Length..].TrimStart(':', ' ') : problem;
        return rest.Length == 0 ? "Keep playing; it is kept until the game closes." : rest;
    }
}
