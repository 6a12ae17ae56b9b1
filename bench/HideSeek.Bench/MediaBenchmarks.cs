/*
 * Times three media jobs on their own: rendering a sound recipe to samples, advancing a group of
 * animators and stepping a particle emitter. Setup prepares the inputs once, so recipe parsing,
 * scene building and the emitter's fill-up stay out of the timings. The animators and the emitter
 * are advanced directly, without running scene frames, and carry their state from one call to the
 * next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Audio.Synthesis;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering.Particles;

namespace HideSeek.Bench;

/// <summary>Synthesizing a 30 s music loop, a frame of eight skin animators, a frame of a busy firework.</summary>
[MemoryDiagnoser]
public class MediaBenchmarks
{
    /// <summary>
    /// Taking each note's second number as its length, the three pitched parts add up to 128 (8 ×
    /// 16, 4 × 32, 4 × 32) and the noise to 64 (0.5 × 128).
    /// </summary>
    private const string Loop = """
        { "name": "loop", "length": 30, "parts": [
          { "wave": "saw", "volume": 0.3, "bpm": 128, "repeat": 16, "notes": ["C4+E4+G4 2", "A3+C4+E4 2", "F3+A3+C4 2", "G3+B3+D4 2"] },
          { "wave": "square", "volume": 0.3, "bpm": 128, "repeat": 32, "notes": ["C5 0.5", "D5 0.5", "E5 0.5", "G5 0.5", "- 2"] },
          { "wave": "triangle", "volume": 0.5, "bpm": 128, "repeat": 32, "notes": ["C3 1", "G2 1", "C3 1", "G2 1"] },
          { "wave": "noise", "volume": 0.1, "bpm": 128, "repeat": 128, "gate": 0.1, "notes": ["3000 0.5"] } ] }
        """;

    private SoundRecipe _recipe = null!;
    private Animator[] _animators = null!;
    private ParticleEffect _sparks = null!;

    [GlobalSetup]
    public void Setup()
    {
        _recipe = SoundRecipeParser.Parse(Loop, "bench");
        var scene = new Scene();
        var run = new AnimationClip("Run", 0.5f)
            .Add(AnimationTrack.Position("Arm", t => new Vector3(0, MathF.Sin(t * 12f), 0)))
            .Add(AnimationTrack.Rotation("Leg", t => new Vector3(MathF.Sin(t * 12f) * 30f, 0, 0)))
            .AddEvent(0.25f, "Step");
        var controller = AnimatorController.Single("Skin", new[] { AnimatorParameter.Int("state") },
            new[] { new AnimatorState("Idle", null), new AnimatorState("Run", run, loop: true) },
            new[] { AnimatorTransition.FromAny("Run").When("state", AnimatorConditionMode.Equals, 1) });
        _animators = new Animator[8];
        for (int i = 0; i < 8; i++)
        {
            var skin = scene.CreateGameObject("Skin");
            // The child names must match the clip's tracks, which address their targets as Arm and
            // Leg.
            scene.CreateGameObject("Arm", skin.transform);
            scene.CreateGameObject("Leg", skin.transform);
            _animators[i] = skin.AddComponent<Animator>();
            _animators[i].controller = controller;
            // The value 1 meets the condition of the any-state transition, so the animators play
            // the looping Run and not the clipless Idle.
            _animators[i].SetInteger("state", 1);
        }
        _sparks = scene.CreateGameObject("fx").AddComponent<ParticleEffect>();
        _sparks.settings = new ParticleEmitterSettings
        {
            loop = true, rate = 400f, lifetime = new ParticleRange(0.8f, 1.2f), shape = ParticleShape.Sphere, speed = 6f,
            gravity = new Vector3(0, -9.81f, 0), drag = 0.5f, maxParticles = 1000, colorOverLife = ParticleGradient.FadeOut,
            sizeOverLife = new ParticleCurve((0f, 1f), (1f, 0.2f)),
        };
        _sparks.Play();
        // Two simulated seconds outlast the longest lifetime of 1.2 s, so births and deaths
        // balance at about 400 live particles (400 a second × 1 s on average), below the cap of
        // 1000.
        for (int i = 0; i < 120; i++) _sparks.Simulate(1f / 60f);
    }

    /// <summary>
    /// The returned count keeps the render from being optimized away.
    /// </summary>
    [Benchmark]
    public int Synthesize30SecondLoop() => SoundSynthesizer.Render(_recipe).samples;

    [Benchmark]
    public void EightAnimatorsOneFrame()
    {
        foreach (var a in _animators) a.Advance(1f / 60f);
    }

    [Benchmark]
    public int FireworkOneFrame()
    {
        _sparks.Simulate(1f / 60f);
        return _sparks.particleCount;
    }
}
