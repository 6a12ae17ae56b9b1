using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;

namespace HideSeek.Game.Match;

/// <summary>The sparkle left where a coin was taken; it removes itself when its burst is over.</summary>
public sealed class GoldRescue : Behaviour
{
    /// <summary>Seconds the sparkle lasts.</summary>
    public const float Lifetime = 0.8f;

    /// <summary>The burst, when the template has one.</summary>
    public ParticleEffect? effect;

    protected override void Start()
    {
        effect?.Play();
        Invoke(nameof(EndRescue), Lifetime);
    }

    /// <summary>The effect is over.</summary>
    public void EndRescue() => Destroy(gameObject);
}
