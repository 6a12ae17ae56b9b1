using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Match.Collectibles;

namespace HideSeek.Game.Match.Maps;

/// <summary>The sparkle a taken coin leaves: a short golden burst that removes itself.</summary>
public static class GoldRescueTemplate
{
    /// <summary>The template the controller makes at a taken coin.</summary>
    public static Template Create() => new("GoldRescue", root =>
    {
        var effect = root.AddComponent<ParticleEffect>();
        effect.settings = new OneShotBurst(GoldRescue.Lifetime, 18, new(0.3f, 0.6f), new(2f, 4f), new(0.12f, 0.22f), ParticleShape.Sphere, 0.3f)
        {
            gravity = new Vector3(0f, -4f, 0f),
            color = new Vector4(1f, 0.85f, 0.25f, 1f),
            space = ParticleSimulationSpace.World,
        }.Settings();
        root.AddComponent<GoldRescue>().effect = effect;
    });
}
