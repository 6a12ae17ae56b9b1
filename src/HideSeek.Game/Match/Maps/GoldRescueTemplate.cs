using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;

namespace HideSeek.Game.Match.Maps;

/// <summary>The sparkle a taken coin leaves: a short golden burst that removes itself.</summary>
public static class GoldRescueTemplate
{
    /// <summary>The template the controller makes at a taken coin.</summary>
    public static Template Create() => new("GoldRescue", root =>
    {
        var effect = root.AddComponent<ParticleEffect>();
        effect.settings = new ParticleEmitterSettings
        {
            duration = GoldRescue.Lifetime,
            bursts = { new ParticleBurst(0f, 18) },
            lifetime = new ParticleRange(0.3f, 0.6f),
            speed = new ParticleRange(2f, 4f),
            size = new ParticleRange(0.12f, 0.22f),
            shape = ParticleShape.Sphere,
            radius = 0.3f,
            gravity = new Vector3(0f, -4f, 0f),
            color = new Vector4(1f, 0.85f, 0.25f, 1f),
            colorOverLife = ParticleGradient.FadeOut,
            simulationSpace = ParticleSimulationSpace.World,
        };
        root.AddComponent<GoldRescue>().effect = effect;
    });
}
