using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

/// <summary>Small steps for cone scenarios in a playing level on the test floor.</summary>
internal static class VisionGame
{
    /// <summary>Stands <paramref name="player"/> at floor point (<paramref name="x"/>, <paramref name="z"/>), facing <paramref name="yaw"/>.</summary>
    public static Player At(this Player player, float x, float z, float yaw = 0f)
    {
        player.transform.position = new Vector3(x, CharacterTemplate.OriginHeight, z);
        player.transform.rotation = GameMath.Euler(0f, yaw, 0f);
        // And through the character itself, which may turn a part of itself (the human turns its body).
        player.SetRotation(new Vector3(0f, yaw, 0f));
        return player;
    }

    /// <summary>The cone shape of the seeker's boss colour, as the character code sets it for a level.</summary>
    public static Player BossCone(this Player player)
    {
        player.FOV!.FitBoss(player.Type_Player);
        return player;
    }

    /// <summary>The cone's work of one playing frame, in its order: fog of war, search, then warn, chase and catch.</summary>
    public static FieldOfView Look(this Player player)
    {
        var fov = player.FOV!;
        fov.BossMask();
        fov.FindVisibleTarget();
        fov.Caught();
        return fov;
    }

    public static Transform Body(this Player player) => player.BodyCollider!.transform;

    public static bool Sees(this FieldOfView fov, Player target) => fov._visibleTargets.Contains(target.Body());

    public static bool CanCatch(this FieldOfView fov, Player target) => fov._caughtTargets.Contains(target.Body());
}

/// <summary>A bot seeker that only remembers where its cone sent it.</summary>
internal sealed class ChaseRecorder : Player
{
    public Transform? target;
    public int patrols;

    public override void SetTarget(Transform to) => target = to;

    public override void MoveAfterDetect_Blue() => patrols++;
}
