using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;

namespace HideSeek.Game.Match.Collectibles;

/// <summary>The sparkle left where a coin was taken; it goes when its burst is over.</summary>
public sealed class GoldRescue : Behaviour
{
    /// <summary>Seconds the sparkle lasts.</summary>
    public const float Lifetime = 0.8f;

    /// <summary>The burst, when the template has one.</summary>
    public ParticleEffect? effect;
    /// <summary>Where it goes when over, or null to be destroyed.</summary>
    internal GoldRescuePool? pool;

    // Each time it is switched on, as a pooled sparkle is for every coin it serves.
    protected override void OnEnable()
    {
        // A pooled sparkle starts its burst afresh; what is left of its last one goes.
        effect?.Stop(clear: true);
        effect?.Play();
        Invoke(nameof(EndRescue), Lifetime);
    }

    /// <summary>The effect is over.</summary>
    public void EndRescue()
    {
        if (pool != null) pool.Return(this);
        else Destroy(gameObject);
    }
}
