namespace HideSeek.Game.UI;

/// <summary>
/// What the UI manager and the end of a level ask of the free-skin bar: set it up, step it after a win,
/// and whether its claim panel is up. The free-skin screen fills it.
/// </summary>
public interface IFreeSkinBar
{
    /// <summary>True while the claim panel is on screen.</summary>
    bool claimShown { get; }

    void Init();
    /// <summary>One step along the bar (a level won).</summary>
    void Progress();
    /// <summary>Ends the fill at once.</summary>
    void ProgressComplete();
}
