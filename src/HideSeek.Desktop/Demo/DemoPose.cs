/*
 * Animates a model by code alone: movers write speed in Update, and LateUpdate turns it into a
 * bob, a lean, a breath and limb swings. Position, rotation and scale are overwritten every frame,
 * so any offset belongs on the parent. A limb that Start did not find is skipped.
 */
using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Desktop.Demo;

/// <summary>A stand-in animation on a character's "Model": breathing when still, a bobbing run when moving.</summary>
internal sealed class DemoPose : Behaviour
{
    private const float StrideRate = 13f;
    private Transform? _legL, _legR, _armL, _armR;
    private float _phase;

    /// <summary>How fast the character moves, 0 to 1 of its top speed; set by whoever moves it.</summary>
    public float speed { get; set; }

    protected override void Start()
    {
        _legL = transform.Find("LegL");
        _legR = transform.Find("LegR");
        _armL = transform.Find("ArmL");
        _armR = transform.Find("ArmR");
    }

    protected override void LateUpdate()
    {
        float run = Math.Clamp(speed, 0f, 1f);
        // Advancing by the current speed, rather than multiplying the clock by it, keeps the
        // stride from jumping when speed changes.
        _phase += Time.deltaTime * StrideRate * MathF.Max(run, 0.15f);
        float swing = MathF.Sin(_phase);
        float breathe = MathF.Sin(Time.time * 2.2f) * 0.015f * (1f - run);
        // The absolute value gives two hops per swing cycle, one for each step.
        transform.localPosition = new Vector3(0f, MathF.Abs(swing) * 0.12f * run, 0f);
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.14f * run);
        transform.localScale = new Vector3(1f, 1f + breathe, 1f);
        Swing(_legL, swing * 0.7f * run, 0f);
        Swing(_legR, -swing * 0.7f * run, 0f);
        Swing(_armL, -swing * 0.8f * run, -0.35f);
        Swing(_armR, swing * 0.8f * run, 0.35f);
    }

    private static void Swing(Transform? limb, float pitch, float roll)
    {
        if (limb == null) return;
        // The roll is applied first and the pitch after it, so the arms stay spread while they
        // swing.
        limb.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
    }
}
