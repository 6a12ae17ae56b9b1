namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// How well the autoplayer plays. The practised player knows every map and reacts at once to a seeker in
/// view; the novice plays as a first-time person does: it notices a seeker or a hider only after about half
/// a second on the screen, knows only the collectibles and hiding places it has seen, steers less precisely,
/// and uses a trick (ducking, running from a boss that catches under the box, sneaking past a sleeping
/// Orange) only once a tutorial page has taught it.
/// </summary>
public sealed record AutoplayProfile(string name, float noticeSeconds, float chaseSeconds, float steerErrorDegrees, float cornerReach,
    bool knowsMap, bool learnsFromPages)
{
    /// <summary>The practised player the balance report has always measured.</summary>
    public static readonly AutoplayProfile Expert = new("autoplayer", 0f, 0.8f, 0f, 0.6f, knowsMap: true, learnsFromPages: false);
    /// <summary>A first-time person.</summary>
    public static readonly AutoplayProfile Novice = new("novice", 0.5f, 1.3f, 25f, 1.4f, knowsMap: false, learnsFromPages: true);

    /// <summary>The profiles by name, as the command line gives them.</summary>
    public static readonly IReadOnlyList<AutoplayProfile> All = [Expert, Novice];

    /// <summary>The profile called <paramref name="name"/>.</summary>
    public static AutoplayProfile Named(string name) =>
        All.FirstOrDefault(p => p.name == name) ?? throw new ArgumentException($"there is no autoplay profile '{name}'", nameof(name));
}
