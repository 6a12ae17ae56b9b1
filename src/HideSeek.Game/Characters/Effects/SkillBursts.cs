using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;

namespace HideSeek.Game.Characters.Effects;

/// <summary>The burst of sparks a skill gives off as it starts, in its effect's colour; the burst removes itself after a second.</summary>
public static class SkillBursts
{
    /// <summary>Seconds a burst lives.</summary>
    public const float Lifetime = 1f;
    /// <summary>A burst's scale and its height over the human's origin.</summary>
    public const float Scale = 2f, Height = 1f;

    /// <summary>The burst called <paramref name="name"/> in the skills' effect data, in <paramref name="color"/>.</summary>
    public static Template Of(string name, Color color) => new(name, root =>
    {
        var effect = root.AddComponent<ParticleEffect>();
        effect.settings = new OneShotBurst(Lifetime, 28, new(0.4f, 0.8f), new(1.5f, 3f), new(0.1f, 0.2f), ParticleShape.Sphere, 0.4f)
        {
            color = new Vector4(color.r, color.g, color.b, color.a),
        }.Settings();
        root.AddComponent<ParticleRenderer>();
    });
}
