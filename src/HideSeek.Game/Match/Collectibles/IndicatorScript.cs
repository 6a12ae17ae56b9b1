using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Match.Collectibles;

/// <summary>One of the human's pointers: it turns towards a free collectible and hides when there is none.</summary>
public sealed class IndicatorScript : Behaviour
{
    /// <summary>The collectible pointed at.</summary>
    public ObjectScript? target;

    /// <summary>Keeps a still-free target, else takes the first free one of the level's <paramref name="collectibles"/>.</summary>
    public void SearchFreeObjects(List<ObjectScript> collectibles)
    {
        if (target != null && target.isFree) return;
        foreach (var obj in collectibles)
        {
            if (!obj.isFree) continue;
            target = obj;
            return;
        }
    }

    /// <summary>Shown and turned to a free target; hidden otherwise.</summary>
    public void LookAtTarget()
    {
        bool show = target != null && target.isFree;
        if (gameObject.activeSelf != show) gameObject.SetActive(show);
        if (!show) return;
        var to = target!.transform.position - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-8f) transform.rotation = GameMath.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    /// <summary>No target; hidden.</summary>
    public void ResetTarget()
    {
        target = null;
        gameObject.SetActive(false);
    }

    /// <summary>Points at <paramref name="obj"/>.</summary>
    public void SetTarget(ObjectScript obj) => target = obj;
}
