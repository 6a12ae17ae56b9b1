/*
 * Computes the position afresh from the clock each frame instead of adding steps, so the path does
 * not drift and depends only on center, radii, rate and phase. Place writes the transform outright
 * and overrides any other mover.
 */
using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Desktop.Demo;

/// <summary>Walks a demo seeker round an oval, facing its way.</summary>
internal sealed class DemoPatrol : Behaviour
{
    private DemoPose? _pose;

    public Vector3 center { get; set; }
    public Vector2 radii { get; set; } = new(3f, 4f);
    /// <summary>Radians per second round the oval.</summary>
    public float rate { get; set; } = 0.5f;
    public float phase { get; set; }

    protected override void Start()
    {
        _pose = GetComponentInChildren<DemoPose>();
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        float a = phase + Time.time * rate;
        var at = center + new Vector3(MathF.Cos(a) * radii.X, 0f, MathF.Sin(a) * radii.Y);
        // The derivative of the position, flipped when rate is negative: at a = 0 the walker faces
        // +Z for a positive rate and −Z for a negative one. A zero rate gives a zero heading, and
        // the rotation is then left alone.
        var heading = new Vector3(-MathF.Sin(a) * radii.X, 0f, MathF.Cos(a) * radii.Y) * MathF.Sign(rate);
        transform.position = at;
        if (heading.LengthSquared() > 1e-6f) transform.rotation = GameMath.LookRotation(heading);
        if (_pose != null) _pose.speed = 0.7f;
    }
}
