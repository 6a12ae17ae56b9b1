using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters.Effects;

/// <summary>The end-of-level fireworks over the human: higher over a seeker, low over a hider.</summary>
public sealed class FireworkEffect : Behaviour
{
    /// <summary>Height of the fireworks over a seeker and over a hider.</summary>
    public const float SeekHeight = 2.5f, HideHeight = 0.5f;

    /// <summary>The two bursts.</summary>
    public ParticleEffect? fireworkEff_1, fireworkEff_2;

    /// <summary>Both bursts, restarted at the mode's height.</summary>
    public void PlayParticle_Firework(GameMode mode)
    {
        transform.localPosition = new Vector3(0f, mode == GameMode.Seek ? SeekHeight : HideHeight, 0f);
        foreach (var effect in Effects())
        {
            effect.Stop(true, clear: true);
            effect.Play();
        }
    }

    /// <summary>Both bursts stopped and cleared.</summary>
    public void StopParticle_Firework()
    {
        foreach (var effect in Effects()) effect.Stop(true, clear: true);
    }

    private IEnumerable<ParticleEffect> Effects()
    {
        if (fireworkEff_1 != null) yield return fireworkEff_1;
        if (fireworkEff_2 != null) yield return fireworkEff_2;
    }
}
