using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>The burst of sparks a skill gives off as it starts, one colour per skill; the burst removes itself after a second.</summary>
public static class SkillBursts
{
    /// <summary>Seconds a burst lives.</summary>
    public const float Lifetime = 1f;
    /// <summary>A burst's scale and its height over the human's origin.</summary>
    public const float Scale = 2f, Height = 1f;

    // By skill value: speed, rescue-all, invisibility, orange delay, true view, walls, boss speed, bonus time, x-ray, boss walls.
    private static readonly Vector4[] Colours =
    [
        new(0.35f, 0.9f, 1f, 1f), new(1f, 0.85f, 0.25f, 1f), new(0.85f, 0.45f, 1f, 1f), new(1f, 0.6f, 0.15f, 1f), new(0.4f, 1f, 0.5f, 1f),
        new(0.7f, 0.7f, 0.75f, 1f), new(1f, 0.45f, 0.2f, 1f), new(0.3f, 1f, 0.8f, 1f), new(0.2f, 0.7f, 1f, 1f), new(0.7f, 0.7f, 0.75f, 1f),
    ];

    /// <summary>The burst of <paramref name="skill"/>, named as the skill's effect data names it.</summary>
    public static Template Of(TypeSkill skill, string name) => new(name, root =>
    {
        var effect = root.AddComponent<ParticleEffect>();
        effect.settings = new ParticleEmitterSettings
        {
            duration = Lifetime,
            bursts = { new ParticleBurst(0f, 28) },
            lifetime = new ParticleRange(0.4f, 0.8f),
            speed = new ParticleRange(1.5f, 3f),
            size = new ParticleRange(0.1f, 0.2f),
            shape = ParticleShape.Sphere,
            radius = 0.4f,
            color = Colours[Math.Clamp((int)skill, 0, Colours.Length - 1)],
            colorOverLife = ParticleGradient.FadeOut,
            simulationSpace = ParticleSimulationSpace.Local,
        };
        root.AddComponent<ParticleRenderer>();
    });
}
