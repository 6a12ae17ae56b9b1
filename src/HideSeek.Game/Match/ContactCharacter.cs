using HideSeek.Engine.Physics;
using HideSeek.Game.Characters;

namespace HideSeek.Game.Match;

/// <summary>The character behind a body collider that touched a map object, found through its relay.</summary>
public static class ContactCharacter
{
    /// <summary>The human ("Player") or a bot ("Enemy") whose body is <paramref name="other"/>; null for anything else.</summary>
    public static Player? Of(Collider other)
    {
        var go = other.gameObject;
        if (go.CompareTag(Player.PlayerTag)) return go.GetComponent<MainPlayerSkin>()?._mainPlayer;
        if (go.CompareTag(Player.EnemyTag)) return go.GetComponent<EnemySkin>()?._enemy;
        return null;
    }
}
