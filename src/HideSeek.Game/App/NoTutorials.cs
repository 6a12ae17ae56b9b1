using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Tutorials while the game scene runs without them: none opens.</summary>
public sealed class NoTutorials : IMatchTutorials
{
    /// <inheritdoc/>
    public void OpenTutorial_Base(GameMode mode, int level) { }
}
