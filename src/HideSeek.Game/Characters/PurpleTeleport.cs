using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>A Purple seeker touching a pad jumps to the next pad of the level's list (the last wraps to the first), at most once every few seconds.</summary>
internal static class PurpleTeleport
{
    /// <summary>Seconds before a Purple may teleport again.</summary>
    public const float Cooldown = 3f;

    /// <summary>
    /// Moves <paramref name="purple"/> from <paramref name="pad"/> to the next pad's teleport point when it may
    /// teleport; the mover switches navigation off and on around the move. False when it did not teleport.
    /// </summary>
    public static bool Jump(Player purple, Purple pad)
    {
        var level = purple.level;
        if (purple._typePlayer != TypePlayer.Purple || level._gameState != GameState.Playing || !purple._canTeleAgain_Purple) return false;
        var pads = level._listPurples;
        if (pads.Count == 0) return false;
        var next = pads[pad.index + 1 < pads.Count ? pad.index + 1 : 0];
        purple._canTeleAgain_Purple = false;
        purple.SetNavMesh(false);
        // At its own standing height: lower, the body would be in the floor.
        var point = next.TeleportPoint;
        purple.transform.position = new Vector3(point.X, purple.transform.position.Y, point.Z);
        next.PlayParticle_Teleport();
        purple.SetNavMesh(true);
        level.services.sound.PlayTeleportSound(next.transform.position);
        purple.Invoke(nameof(Player.TeleAgain), Cooldown);
        return true;
    }
}
