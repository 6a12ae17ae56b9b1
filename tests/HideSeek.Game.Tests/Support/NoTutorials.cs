using HideSeek.Game.Match.Services;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Support;

/// <summary>Opens no tutorial page, for match tests that start levels on a fresh store and must not stop at one.</summary>
public sealed class NoTutorials : IMatchTutorials
{
    public void OpenTutorial_Base(GameMode mode, int level, TypeBossPerMap boss) { }
}
