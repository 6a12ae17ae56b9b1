using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>One of the human's arrows pointing at a collectible: shown while its target lies free on the map.</summary>
public sealed class IndicatorScript : Behaviour
{
    /// <summary>The collectible pointed at.</summary>
    public ObjectScript? target;

    /// <summary>Keeps a target that is still free, else takes the first free collectible (or keeps the old one when none is).</summary>
    public void SearchFreeObjects()
    {
        if (target != null && target.isFree) return;
        foreach (var obj in GameController.instance._listObjects)
        {
            if (!obj.isFree) continue;
            target = obj;
            return;
        }
    }

    /// <summary>Shown and turned to its target while that one is free; hidden otherwise.</summary>
    public void LookAtTarget()
    {
        bool show = target != null && target.isFree;
        if (gameObject.activeSelf != show) gameObject.SetActive(show);
        if (!show) return;
        var to = target!.transform.position - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) transform.rotation = GameMath.LookRotation(Vector3.Normalize(to));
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
