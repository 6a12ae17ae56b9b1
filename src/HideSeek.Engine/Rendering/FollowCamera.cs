using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// The follow-camera rig: with a follow target it keeps its object at the target's position plus
/// <see cref="offset"/>, moved across the floor so the target is seen at the centre of <see cref="frame"/>,
/// eased by <see cref="damping"/>; without one it stays wherever it is placed.
/// Its rotation is left to whoever places it. It drives the <see cref="Camera"/> on the same object.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private Camera? _camera;
    private float _damping = 0.15f;

    /// <summary>The transform followed, or null to hold still.</summary>
    public Transform? follow { get; set; }
    /// <summary>Where the camera sits relative to the target, in world axes.</summary>
    public Vector3 offset { get; set; } = new(0f, 14f, -9f);

    /// <summary>The part of the screen the target is kept in, at its centre (the whole screen by default).</summary>
    public ViewFrame frame { get; set; } = ViewFrame.Full;

    /// <summary>The floor area the view is kept over (see <see cref="ViewConfiner"/>), or null to follow anywhere.</summary>
    public ViewConfine? confine { get; set; }

    /// <summary>Seconds the camera takes to close most of the gap to the target (0 snaps).</summary>
    public float damping
    {
        get => _damping;
        set => _damping = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "damping must be 0 or more");
    }

    /// <summary>The lens field of view in degrees (the camera's).</summary>
    public float fieldOfView
    {
        get => camera.fieldOfView;
        set => camera.fieldOfView = value;
    }

    /// <summary>The camera this rig drives (added to the object if missing).</summary>
    public Camera camera => _camera ??= GetComponent<Camera>() ?? gameObject.AddComponent<Camera>();

    /// <summary>Jumps to the target at once (after a teleport).</summary>
    public void Snap()
    {
        if (follow != null) transform.position = Goal(follow);
    }

    // Where the rig heads for: above the target, seen in the middle of its frame, kept over the confined
    // area for this window's shape.
    private Vector3 Goal(Transform target)
    {
        float aspect = Input.screenWidth / (float)Input.screenHeight;
        Vector3 goal = target.position + offset;
        if (frame != ViewFrame.Full) goal = ViewConfiner.Aim(goal, target.position, transform.rotation, fieldOfView, aspect, frame);
        if (confine is not { } area) return goal;
        return ViewConfiner.Confine(goal, transform.rotation, fieldOfView, aspect, area, frame);
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        if (follow == null) return;
        if (follow.gameObject.isDestroyed) { follow = null; return; }
        Vector3 goal = Goal(follow);
        if (_damping <= 0f) { transform.position = goal; return; }
        float t = 1f - MathF.Exp(-Time.deltaTime / _damping);
        transform.position = Vector3.Lerp(transform.position, goal, t);
    }
}
