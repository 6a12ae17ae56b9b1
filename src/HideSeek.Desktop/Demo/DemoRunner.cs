/*
 * Turns stick or axis input into movement over the floor rectangle and passes the input's strength
 * to the child DemoPose.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;

namespace HideSeek.Desktop.Demo;

/// <summary>Moves the demo's player with the on-screen joystick (which also reads the keyboard and a
/// gamepad), inside the floor, turning to face where it runs.</summary>
internal sealed class DemoRunner : Behaviour
{
    private const float Speed = 6f;
    private const float TurnRate = 12f;
    private DemoPose? _pose;

    public Joystick? stick { get; set; }
    public Vector2 floorMin { get; set; } = new(-9f, -14f);
    public Vector2 floorMax { get; set; } = new(9f, 14f);

    protected override void Start() => _pose = GetComponentInChildren<DemoPose>();

    protected override void Update()
    {
        Vector2 move = stick?.Direction ?? new Vector2(scene.input.GetAxis(InputState.Horizontal), scene.input.GetAxis(InputState.Vertical));
        // Caps diagonals: (1, 1) has length 1.41 but counts as 1, while a half-pushed stick still
        // gives half speed.
        float amount = MathF.Min(move.Length(), 1f);
        if (_pose != null) _pose.speed = amount;
        // Returns only after the pose has its speed, so the run animation stops; it also keeps a
        // zero vector from Normalize, which would give NaN.
        if (amount < 0.01f) return;
        var direction = Vector3.Normalize(new Vector3(move.X, 0f, move.Y));
        Vector3 p = transform.position + direction * Speed * amount * Time.deltaTime;
        // The Y of floorMin and floorMax bounds world Z.
        transform.position = new Vector3(Math.Clamp(p.X, floorMin.X, floorMax.X), p.Y, Math.Clamp(p.Z, floorMin.Y, floorMax.Y));
        Quaternion goal = GameMath.LookRotation(direction);
        // The exponential makes turning independent of frame rate: at 60 frames a second each
        // frame covers about 18% of the remaining angle.
        transform.rotation = Quaternion.Slerp(transform.rotation, goal, 1f - MathF.Exp(-TurnRate * Time.deltaTime));
    }
}
