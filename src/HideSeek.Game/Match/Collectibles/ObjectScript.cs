using HideSeek.Engine.Core;

namespace HideSeek.Game.Match.Collectibles;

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
}
