using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>A collectible: lies on the map until a hider picks it up and carries it to the base.</summary>
public sealed class ObjectScript : Behaviour
{
    /// <summary>Lies on the map and can be picked up; false while carried or delivered.</summary>
    public bool isFree = true;

    /// <summary>Back on the map, free and upright.</summary>
    public void ResetObject()
    {
        isFree = true;
        gameObject.SetActive(true);
        ResetRotationObject();
    }

    /// <summary>Local rotation back to none.</summary>
    public void ResetRotationObject() => transform.localRotation = System.Numerics.Quaternion.Identity;

    /// <summary>Hiders heading for this collectible look for another one.</summary>
    public void ResetTargetForHider()
    {
        foreach (var player in GameController.instance!._listPlayers)
            if (player.GetRole == Role.Hide && player.GetTarget() == transform) player.ResetTarget();
    }
}
