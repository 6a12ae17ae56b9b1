using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Match.Collectibles;

/// <summary>
/// The sparkles of taken coins and rescues, kept for the next one: a fresh sparkle costs an object tree and a
/// particle buffer, and coins are taken all through a level. A sparkle that is over waits switched off.
/// </summary>
public sealed class GoldRescuePool
{
    private readonly Stack<GoldRescue> _idle = new();

    /// <summary>The sparkle made when none waits; without one, nothing is played.</summary>
    public Template? template;

    /// <summary>Plays a sparkle of <see cref="template"/> at <paramref name="position"/>.</summary>
    public void Spawn(Scene scene, Vector3 position)
    {
        if (template == null) return;
        while (_idle.TryPop(out var idle))
        {
            // One left behind by a scene that was unloaded is gone.
            if (idle.gameObject.isDestroyed || idle.scene != scene) continue;
            idle.transform.position = position;
            idle.gameObject.SetActive(true);
            return;
        }
        var go = scene.Instantiate(template, position, Quaternion.Identity);
        if (go.GetComponent<GoldRescue>() is { } rescue) rescue.pool = this;
    }

    /// <summary>A sparkle that is over: switched off until the next one.</summary>
    internal void Return(GoldRescue rescue)
    {
        rescue.gameObject.SetActive(false);
        _idle.Push(rescue);
    }
}
