using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Characters.Models;

namespace HideSeek.Game.Characters;

/// <summary>
/// Builds what the human's skills show: the speed trails, the mist of walking through walls, the timer ring with its dot, and the x-ray
/// sphere with its visible shell. The sphere and shell stand on their own in the scene and follow the
/// human, so the sphere's reach never counts as the human touching the map's triggers.
/// </summary>
internal static class SkillGear
{
    /// <summary>Radius of the x-ray trigger at scale 1; the skill grows it to scale 100.</summary>
    public const float XrayRadiusAtScale1 = 0.06f;
    /// <summary>Diameter of the shell's mesh at scale 1; the skill grows it to scale 50, the trigger's size.</summary>
    public const float ShellDiameterAtScale1 = 4f * XrayRadiusAtScale1;
    /// <summary>Segments of the ring's fill, and the ring's radius.</summary>
    public const int RingSegments = 24;
    public const float RingRadius = 2f;

    private static readonly Color RingFrame = new(0.15f, 0.15f, 0.2f), RingColor = new(1f, 0.85f, 0.2f), DotColor = Color.white;
    private static readonly Vector4 HiderTrail = new(0.35f, 0.9f, 1f, 0.9f), SeekerTrail = new(1f, 0.45f, 0.2f, 0.9f), GhostMist = new(0.92f, 0.95f, 1f, 0.75f);
    private static readonly Color ShellColor = new(0.3f, 0.75f, 1f, 0.22f);

    /// <summary>Gives <paramref name="human"/> its skill gear; <paramref name="floor"/> is the floor's height under its origin.</summary>
    public static void Build(MainPlayer human, ModelParts parts, Vector3 floor)
    {
        var scene = human.scene;
        var body = human._body.transform;
        human.speedEffect = Trail(scene, "SpeedEffect", body, floor, HiderTrail);
        human.speedBossEffect = Trail(scene, "SpeedBossEffect", body, floor, SeekerTrail);
        human.throughWallEffect = Trail(scene, "ThroughWallEffect", body, floor, GhostMist);

        var holder = scene.CreateGameObject("SkillRingHolder", human.transform);
        holder.transform.localPosition = floor + new Vector3(0f, 0.06f, 0f);
        BuildRing(human, parts, holder.transform);

        var sphere = scene.CreateGameObject("Xray");
        var trigger = sphere.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = XrayRadiusAtScale1;
        human.x_ray = sphere.AddComponent<Xray>();
        human.x_ray.pointXray = body;
        sphere.transform.localScale = Vector3.Zero;

        var shell = scene.CreateGameObject("XrayDisplay");
        var mesh = parts.Add(shell.transform, "Shell", "Sphere", new Vector3(ShellDiameterAtScale1), Vector3.Zero, ShellColor);
        var renderer = mesh.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.material = new Material(Shader.Translucent, "X-ray shell") { color = ShellColor };
        shell.transform.localScale = Vector3.Zero;
        human.x_ray_Display = shell;
    }

    // A flat ring lying on the floor: a dark frame, the fill in segments clockwise from the front, and the dot at the fill's end.
    private static void BuildRing(MainPlayer human, ModelParts parts, Transform holder)
    {
        var scene = holder.gameObject.scene;
        var frame = scene.CreateGameObject("FillBounder", holder);
        frame.transform.localRotation = GameMath.Euler(90f, 0f, 0f);
        var fill = scene.CreateGameObject("SkillFill", frame.transform);
        var ring = fill.AddComponent<RingFill>();
        float step = 360f / RingSegments, length = MathF.Tau * RingRadius / RingSegments;
        for (int i = 0; i < RingSegments; i++)
        {
            float a = -i * step * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(a) * RingRadius, MathF.Cos(a) * RingRadius, 0f);
            var back = parts.Add(frame.transform, "Frame", "Box", new Vector3(length * 1.05f, 0.3f, 0.03f), at + new Vector3(0f, 0f, 0.02f), RingFrame);
            back.transform.localRotation = GameMath.Euler(0f, 0f, -i * step);
            var seg = parts.Add(fill.transform, "Segment", "Box", new Vector3(length * 0.9f, 0.2f, 0.05f), at, RingColor);
            seg.transform.localRotation = GameMath.Euler(0f, 0f, -i * step);
            ring.segments.Add(seg);
        }
        var dot = scene.CreateGameObject("ToggleDot", frame.transform);
        parts.Add(dot.transform, "Dot", "Sphere", new Vector3(0.35f), new Vector3(0f, RingRadius, -0.05f), DotColor);
        human.fillBounder = frame;
        human.skillFill = ring;
        human.toggleDot = dot.transform;
        frame.SetActive(false);
    }

    private static GameObject Trail(Scene scene, string name, Transform body, Vector3 floor, Vector4 color)
    {
        var go = scene.CreateGameObject(name, body);
        go.transform.localPosition = floor + new Vector3(0f, 0.8f, 0f);
        var effect = go.AddComponent<ParticleEffect>();
        effect.settings = new ParticleEmitterSettings
        {
            duration = 1f,
            loop = true,
            playOnAwake = true,
            rate = 70f,
            maxParticles = 192,
            lifetime = new ParticleRange(0.5f, 0.9f),
            speed = new ParticleRange(0.3f, 0.8f),
            size = new ParticleRange(0.3f, 0.5f),
            shape = ParticleShape.Box,
            boxSize = new Vector3(1.2f, 1.4f, 1.2f),
            gravity = new Vector3(0f, 0.8f, 0f),
            color = color,
            colorOverLife = ParticleGradient.FadeOut,
            sizeOverLife = new ParticleCurve((0f, 1f), (1f, 0.2f)),
            simulationSpace = ParticleSimulationSpace.World,
        };
        go.AddComponent<ParticleRenderer>();
        go.SetActive(false);
        return go;
    }
}
