using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match.Services;

/// <summary>The first-time tutorials opened at the start of a level.</summary>
public interface IMatchTutorials
{
    /// <summary>Opens the base tutorial of a mode when it is due for this level, or the pages of its boss.</summary>
    void OpenTutorial_Base(GameMode mode, int level, TypeBossPerMap boss);
}
