namespace HideSeek.Game.UI.Tutorials;

/// <summary>The tutorial pages of content/tutorials/pages.json, indexed from 0 (the first-time tables name them by index).</summary>
public sealed class TutorialPages
{
    /// <summary>Every page, in the order the full tutorial shows them.</summary>
    public required List<TutorialPage> pages { get; init; }
}
