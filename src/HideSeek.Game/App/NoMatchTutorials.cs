using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Opens no tutorial page; the tutorials subsystem replaces it.</summary>
public sealed class NoMatchTutorials : IMatchTutorials
{
    /// <inheritdoc/>
    public void OpenTutorial_Base(GameMode mode, int level) { }
}
