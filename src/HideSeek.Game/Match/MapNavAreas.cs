using HideSeek.Engine.Navigation;

namespace HideSeek.Game.Match;

/// <summary>
/// What the navigation areas a map paints mean to this game: the first three are ground every character
/// walks, the ones from <see cref="FirstHiderOnly"/> on are hider-only ground that bosses never enter.
/// </summary>
public static class MapNavAreas
{
    /// <summary>The first hider-only area; maps paint it (and any above it) where bosses may not go.</summary>
    public const int FirstHiderOnly = 3;
    /// <summary>The mask a boss's agent walks with: the first three areas only.</summary>
    public const int BossMask = (1 << FirstHiderOnly) - 1;
    /// <summary>The mask every other agent walks with (and every bot after a reset): all areas.</summary>
    public const int AllMask = NavAreas.AllMask;
}
