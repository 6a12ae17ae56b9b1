/*
 * Steps particle effects by hand and checks emission, movement, lifetimes and parent-child
 * control. Effect puts a component with the given settings on a new object, and Run calls its
 * Simulate in fixed frames, so the counts can be worked out from rate, bursts and elapsed time.
 * Only the last test goes through the scene's own frames, using a HeadlessHost. Play starts
 * emission and Stop ends it, while particles already born live out their time unless Clear removes
 * them.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;

namespace HideSeek.Engine.Tests.Particles;

public class ParticleEffectTests
{
    private static ParticleEffect Effect(Scene scene, ParticleEmitterSettings settings, Transform? parent = null, string name = "fx")
    {
        var effect = scene.CreateGameObject(name, parent).AddComponent<ParticleEffect>();
        effect.settings = settings;
        return effect;
    }

    private static void Run(ParticleEffect effect, float seconds, float frame = 1f / 60f)
    {
        // The frame count is rounded because the float division can land just under a whole
        // number, and truncating would then lose a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / frame); i < n; i++) effect.Simulate(frame);
    }

    [Fact]
    public void A_burst_plays_once_and_the_effect_stops_playing_when_its_particles_have_died()
    {
        var fx = Effect(new Scene(), new ParticleEmitterSettings
        {
            duration = 0.5f, lifetime = 1f, bursts = { new ParticleBurst(0f, 20), new ParticleBurst(0.2f, 5, cycles: 3, interval: 0.1f) },
        });
        fx.Play();
        fx.Simulate(0.01f);
        Assert.Equal(20, fx.particleCount);
        Run(fx, 0.5f);
        // 20 at the start plus three cycles of 5 at 0.2, 0.3 and 0.4 s make 35. None has died yet,
        // as they live for 1 s.
        Assert.Equal(35, fx.particleCount);
        Assert.False(fx.isEmitting);
        // Emission ended with the 0.5 s duration, but the effect counts as playing while particles
        // remain.
        Assert.True(fx.isPlaying);
        // The last cycle, born at 0.4 s, dies at about 1.4 s; this run goes on to about 1.6 s.
        Run(fx, 1.1f);
        Assert.Equal(0, fx.particleCount);
        Assert.False(fx.isPlaying);
    }

    [Fact]
    public void Rate_emission_is_exact_over_time_loops_and_stops_at_the_pool_size()
    {
        var settings = new ParticleEmitterSettings { duration = 1f, loop = true, rate = 30f, lifetime = 100f, maxParticles = 200 };
        var fx = Effect(new Scene(), settings);
        fx.Play();
        Run(fx, 2.5f);
        // 30 per second over 2.5 s is 75, so no fraction may be lost where the 1 s loop starts
        // again. The 100 s lifetime keeps deaths out of the count.
        Assert.Equal(75, fx.particleCount);
        Run(fx, 10f);
        // Ten more seconds would bring the total to 375, but maxParticles holds it at 200 and the
        // effect keeps playing.
        Assert.Equal(200, fx.particleCount);
        Assert.True(fx.isPlaying);
    }

    [Fact]
    public void Stop_lets_particles_finish_and_clear_with_children_empties_the_whole_tree()
    {
        using var scene = new Scene();
        var settings = new ParticleEmitterSettings { loop = true, rate = 60f, lifetime = 0.5f };
        var parent = Effect(scene, settings, name: "firework");
        var child = Effect(scene, new ParticleEmitterSettings { loop = true, rate = 60f, lifetime = 0.5f }, parent.transform, "sparks");
        parent.Play();
        Assert.True(child.isPlaying);
        // Parent and child are stepped separately, since Simulate is called by hand here.
        Run(parent, 0.25f);
        Run(child, 0.25f);
        parent.Stop();
        Assert.False(child.isPlaying);
        int left = parent.particleCount;
        parent.Simulate(0.1f);
        // The oldest particle is about 0.35 s old and lives for 0.5 s, so none has died; an
        // unchanged count means that none was born either.
        Assert.Equal(left, parent.particleCount);
        Assert.True(parent.isAlive);

        parent.Clear(withChildren: true);
        Assert.Equal(0, parent.particleCount);
        Assert.Equal(0, child.particleCount);
        Assert.False(parent.isAlive);

        parent.Play(withChildren: false);
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void Local_particles_follow_their_effect_and_world_particles_stay_behind()
    {
        using var scene = new Scene();
        var local = Effect(scene, new ParticleEmitterSettings { speed = 0f, lifetime = 5f, bursts = { new(0f, 1) } });
        var world = Effect(scene, new ParticleEmitterSettings
        {
            speed = 0f, lifetime = 5f, bursts = { new(0f, 1) }, simulationSpace = ParticleSimulationSpace.World,
        });
        local.transform.position = world.transform.position = new Vector3(1, 0, 0);
        local.Play();
        world.Play();
        local.Simulate(0.01f);
        world.Simulate(0.01f);
        local.transform.position = world.transform.position = new Vector3(5, 0, 0);
        // Both effects were moved after their particles were born. simulationToWorld carries the
        // local particle along to x = 5 and leaves the world one at x = 1.
        Assert.Equal(new Vector3(5, 0, 0), Vector3.Transform(local.particles[0].position, local.simulationToWorld));
        Assert.Equal(new Vector3(1, 0, 0), Vector3.Transform(world.particles[0].position, world.simulationToWorld));
    }

    [Fact]
    public void Gravity_drag_size_and_colour_change_a_particle_over_its_life()
    {
        var fx = Effect(new Scene(), new ParticleEmitterSettings
        {
            speed = 0f, lifetime = 2f, size = 1f, gravity = new Vector3(0, -10, 0), bursts = { new(0f, 1) },
            sizeOverLife = new ParticleCurve((0f, 1f), (1f, 0f)), colorOverLife = ParticleGradient.FadeOut,
        });
        fx.Play();
        fx.Simulate(0.001f);
        // Steps of 1 ms keep the integration error small enough to compare with the exact formula:
        // ½ · 10 · 1² = 5 m down. At half of its 2 s life, size and alpha are both 0.5.
        Run(fx, 1f, 0.001f);
        var p = fx.particles[0];
        Assert.Equal(-5f, p.position.Y, 1); // ½ g t²
        Assert.Equal(0.5f, p.size, 2);
        Assert.Equal(0.5f, p.color.W, 2);
    }

    [Fact]
    public void Emitting_by_hand_places_footprints_where_asked_and_a_dying_shell_bursts_into_sparks()
    {
        using var scene = new Scene();
        var foot = Effect(scene, new ParticleEmitterSettings
        {
            simulationSpace = ParticleSimulationSpace.World, lifetime = 3f, renderMode = ParticleRenderMode.HorizontalQuad,
        });
        // Emit works without Play, and the given position, rotation and velocity are used for the
        // particle. With zero velocity it must stay put through the step.
        foot.Emit(new ParticleEmitParams { position = new Vector3(2, 0, 3), rotation = 90f, velocity = Vector3.Zero }, 1);
        foot.Simulate(0.5f);
        Assert.Equal(new Vector3(2, 0, 3), foot.particles[0].position);
        Assert.Equal(90f, foot.particles[0].rotation);

        var sparks = Effect(scene, new ParticleEmitterSettings { simulationSpace = ParticleSimulationSpace.World, shape = ParticleShape.Sphere, lifetime = 1f, maxParticles = 500 });
        var shells = Effect(scene, new ParticleEmitterSettings
        {
            shape = ParticleShape.Cone, angle = 10f, speed = 8f, lifetime = 0.5f, bursts = { new(0f, 3) },
        });
        shells.deathEmitter = sparks;
        shells.deathEmitCount = 40;
        shells.Play();
        Run(shells, 0.6f);
        // Three shells with 40 sparks each give 120, well under the pool limit of 500.
        Assert.Equal(120, sparks.particleCount);
        // The sparks effect is never stepped, so its particles are still where they were born. A
        // shell flies 8 m/s for 0.5 s, about 4 m, within 10 degrees of straight up.
        Assert.All(sparks.particles.ToArray(), p => Assert.True(p.position.Y > 2f)); // born where the shells died, high up
    }

    [Fact]
    public void The_same_seed_and_setup_give_the_same_particles()
    {
        // A new scene for each run means that only the seed and the settings can make the two
        // results agree.
        Vector3[] RunOnce()
        {
            var fx = Effect(new Scene(), new ParticleEmitterSettings { shape = ParticleShape.Sphere, rate = 50f, loop = true, seed = 7 });
            fx.Play();
            Run(fx, 0.5f);
            return fx.particles.ToArray().Select(p => p.position).ToArray();
        }
        Assert.Equal(RunOnce(), RunOnce());
    }

    [Theory]
    [InlineData("duration")]
    [InlineData("lifetime")]
    [InlineData("burst")]
    public void Bad_settings_are_refused_with_the_effect_named(string fault)
    {
        var settings = new ParticleEmitterSettings();
        if (fault == "duration") settings.duration = 0f;
        // The range is reversed, with its minimum of 2 above its maximum of 1.
        if (fault == "lifetime") settings.lifetime = new ParticleRange(2f, 1f);
        // Three cycles are asked for without giving an interval between them.
        if (fault == "burst") settings.bursts.Add(new ParticleBurst(0f, 5, cycles: 3));
        var fx = new Scene().CreateGameObject("confetti").AddComponent<ParticleEffect>();
        // The check happens when the settings are assigned, so the error appears at once and can
        // name the object.
        var error = Assert.Throws<ArgumentException>(() => fx.settings = settings);
        Assert.Contains("'confetti'", error.Message);
    }

    [Fact]
    public void The_scene_simulates_effects_after_updates_and_a_paused_game_freezes_them()
    {
        using var scene = new Scene();
        var fx = Effect(scene, new ParticleEmitterSettings { rate = 60f, loop = true, lifetime = 10f, playOnAwake = true });
        using var host = new HeadlessHost(scene);
        host.RunFrames(60);
        // Nobody calls Play; playOnAwake starts the effect. The range allows for one particle more
        // or less from the timing of the first frame.
        Assert.InRange(fx.particleCount, 59, 60);
        scene.time.timeScale = 0f;
        host.RunFrames(60);
        // Another 60 frames at time scale 0 add nothing, where a running game would have gained
        // about 60 more.
        Assert.InRange(fx.particleCount, 59, 60);
    }
}
