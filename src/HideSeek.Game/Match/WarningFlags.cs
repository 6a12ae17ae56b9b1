using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>
/// The warning flags that tell a hider it is seen, for <see cref="GameController"/>: set by the cones,
/// cleared every frame for whoever no seeker sees; and the chasing bots sent after a revealed hider.
/// </summary>
public sealed class WarningFlags
{
    private readonly GameController _gc;
    // Reused every frame: the union of what the seekers see now.
    private readonly List<Transform> _seen = new();

    /// <summary>The warnings of <paramref name="gc"/>.</summary>
    public WarningFlags(GameController gc) => _gc = gc;

    /// <summary>Gathers every seeker's visible targets and clears the warning of everyone outside them.</summary>
    public void WarningPass()
    {
        var gc = _gc;
        _seen.Clear();
        int first = gc._mode == GameMode.Seek ? 0 : 1;
        int last = gc._mode == GameMode.Seek ? gc.numberOfSeekers - 1 : gc.numberOfSeekers;
        for (int i = first; i <= last && i < gc._listPlayers.Count; i++)
        {
            var fov = gc._listPlayers[i].FOV;
            if (fov != null) _seen.AddRange(fov._visibleTargets);
        }
        SetPlayerWarningAll(_seen);
    }

    /// <summary>Clears the warning of every character whose body is not in <paramref name="targets"/>.</summary>
    public void SetPlayerWarningAll(List<Transform> targets)
    {
        foreach (var player in _gc._listPlayers)
            if (player.BodyCollider == null || !targets.Contains(player.BodyCollider.transform)) player.IsWarning = false;
    }

    /// <summary>Warns the free character whose body is <paramref name="target"/>; unless <paramref name="evenUnderBox"/>,
    /// one hidden under its box only when it was warned already.</summary>
    public void WarnSeen(Transform target, bool evenUnderBox)
    {
        foreach (var player in _gc._listPlayers)
        {
            if (player.BodyCollider == null || player.BodyCollider.transform != target || !player.IsFree) continue;
            if (!evenUnderBox && player.IsHideUnderBox && !player.IsWarning) continue;
            player.IsWarning = true;
            return;
        }
    }

    /// <summary>The chasing bot seekers head for a revealed hider.</summary>
    public void TargetWhenSaveOrBalloon(Transform target)
    {
        foreach (var player in _gc._listPlayers)
        {
            if (!IsChasingBotSeeker(player)) continue;
            player.IsWarningWhenSaveOrBalloon = true;
            player.SetTarget(target);
        }
    }

    /// <summary>The chasing bot seekers give up and patrol again.</summary>
    public void CancelTargetWhenSaveOrBalloon()
    {
        foreach (var player in _gc._listPlayers)
        {
            if (!IsChasingBotSeeker(player)) continue;
            player.IsWarningWhenSaveOrBalloon = false;
            player.MoveAfterDetect_Blue();
        }
    }

    private static bool IsChasingBotSeeker(Player player) =>
        player.Type_Player is TypePlayer.Blue or TypePlayer.Green or TypePlayer.Purple or TypePlayer.Pink
        && player.CompareTag(Player.EnemyTag);
}
