/*
 * Build hangs one object with a FireworkEffect under the given parent, and Burst adds two particle
 * children to it. FireworkEffect later sets the height on that shared object, so both bursts move
 * together.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;

namespace HideSeek.Game.Characters.Effects;

/// <summary>Builds the human's end-of-level fireworks: two bursts of confetti, one rising, one wide.</summary>
internal static class Fireworks
{
    /// <summary>The fireworks object under <paramref name="parent"/>.</summary>
    public static FireworkEffect Build(Transform parent)
    {
        var go = parent.gameObject.scene.CreateGameObject("Firework", parent);
        var firework = go.AddComponent<FireworkEffect>();
        // PlayParticle_Firework and StopParticle_Firework reach the bursts through these two
        // fields and skip a null one, so a burst left unassigned would be neither restarted nor
        // cleared.
        firework.fireworkEff_1 = Burst(go.transform, "Firework1", new ParticleRange(4f, 7f), 0.3f);
        firework.fireworkEff_2 = Burst(go.transform, "Firework2", new ParticleRange(2f, 4f), 1.2f);
        return firework;
    }

    private static ParticleEffect Burst(Transform parent, string name, ParticleRange speed, float radius)
    {
        var go = parent.gameObject.scene.CreateGameObject(name, parent);
        var effect = go.AddComponent<ParticleEffect>();
        // Speed against the downward pull of 5 sets the height: straight up at 7 peaks 4.9 above
        // the start after 1.4 seconds, at 2 only 0.4.
        effect.settings = new OneShotBurst(2f, 40, new(0.8f, 1.4f), speed, new(0.1f, 0.2f), ParticleShape.Hemisphere, radius)
        {
            cycles = 3,
            interval = 0.5f,
            gravity = new Vector3(0f, -5f, 0f),
            palette = [new(1f, 0.3f, 0.3f, 1f), new(1f, 0.85f, 0.2f, 1f), new(0.3f, 0.8f, 1f, 1f), new(0.5f, 1f, 0.4f, 1f)],
            space = ParticleSimulationSpace.World,
        }.Settings();
        go.AddComponent<ParticleRenderer>();
        return effect;
    }
}
