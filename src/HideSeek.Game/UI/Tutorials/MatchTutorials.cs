using HideSeek.Game.Match.Services;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>The match's way to the scene's tutorial: sets the level and its boss, then opens what is due for it.</summary>
public sealed class MatchTutorials : IMatchTutorials
{
    /// <inheritdoc/>
    public void OpenTutorial_Base(GameMode mode, int level, TypeBossPerMap boss)
    {
        var tutorial = TutorialFirstTime.instance;
        if (tutorial == null) return;
        tutorial.SetLevelAndMode(level);
        tutorial.boss = boss;
        tutorial.OpenTutorial_Base(mode);
    }
}
