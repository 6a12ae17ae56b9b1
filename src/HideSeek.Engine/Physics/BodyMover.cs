using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>
/// Moves one non-kinematic body for a fixed step: turns it by its angular velocity, then moves it by its
/// velocity in sub-steps no longer than half its smallest round collider's radius, pushing it back out of
/// every solid collider it collides with after each sub-step. Because a sub-step cannot carry the body's
/// core into a wall, the push always goes back the way it came: no tunnelling, and the part of the motion
/// along the wall survives (sliding). A move too long for the sub-steps is swept: the body flies to just
/// before the first wall in its way and sub-steps only across the contact, so no speed tunnels and the
/// ordinary walking speeds cost the same as before. The velocity loses its part into the walls it met.
/// </summary>
internal sealed class BodyMover
{
    private const int MaxSubSteps = 64;
    private const int MaxSweeps = 8;
    private const int Iterations = 4;
    private const float MinDepth = 1e-5f;

    private readonly PhysicsWorld _world;
    private readonly List<int> _own = new();
    private readonly List<int> _obstacles = new();
    private readonly List<Vector3> _normals = new();

    public BodyMover(PhysicsWorld world) => _world = world;

    /// <summary>Moves <paramref name="body"/>; true when its transform changed.</summary>
    public bool Move(Rigidbody body, float deltaTime)
    {
        var set = _world.colliders;
        var constraints = body.constraints;
        Vector3 velocity = body.velocity, spin = body.angularVelocity;
        Vector3 displacement = FreezePosition(velocity, constraints) * deltaTime;
        if (!PhysicsWorld.IsFinite(velocity) || !PhysicsWorld.IsFinite(spin) || !PhysicsWorld.IsFinite(displacement))
        {
            if (!body.loggedBadVelocity)
            {
                body.loggedBadVelocity = true;
                Log.Error($"physics: {body} has a velocity too large to move by or not finite, {velocity} / {spin}; it is stopped");
            }
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            return false;
        }

        bool turned = Turn(body, FreezeRotation(spin, constraints), deltaTime);
        if (turned) set.Sync();

        CollectOwnShapes(body);
        if (_own.Count == 0)
        {
            if (displacement == Vector3.Zero) return turned;
            body.transform.position += displacement;
            return true;
        }

        float minRadius = float.PositiveInfinity, maxRadius = 0f;
        foreach (int i in _own)
        {
            minRadius = MathF.Min(minRadius, set.slots[i].shape.radius);
            maxRadius = MathF.Max(maxRadius, set.slots[i].shape.radius);
        }
        float stepLength = MathF.Max(0.5f * minRadius, 0.01f);
        CollectObstacles(body, displacement, maxRadius + 0.05f);

        bool sideways = (constraints & RigidbodyConstraints.FreezePositionY) != 0;
        _normals.Clear();
        Vector3 offset = Vector3.Zero;
        if (displacement.Length() <= MaxSubSteps * stepLength) SubSteps(ref offset, displacement, stepLength, sideways, constraints);
        else Sweep(ref offset, displacement, stepLength, sideways, constraints);

        if (_normals.Count > 0) body.velocity = AlongWalls(FreezePosition(velocity, constraints));
        if (offset == Vector3.Zero) return turned;
        body.transform.position += offset;
        return true;
    }

    /// <summary>Moves by <paramref name="move"/> in sub-steps of at most <paramref name="stepLength"/> (at
    /// most <see cref="MaxSubSteps"/> of them), pushing out of the walls after each.</summary>
    private void SubSteps(ref Vector3 offset, Vector3 move, float stepLength, bool sideways, RigidbodyConstraints constraints)
    {
        int steps = Math.Clamp((int)MathF.Ceiling(move.Length() / stepLength), 1, MaxSubSteps);
        Vector3 step = move / steps;
        for (int k = 0; k < steps; k++)
        {
            offset += step;
            Resolve(ref offset, sideways, constraints);
        }
    }

    /// <summary>
    /// A move longer than the sub-steps can cover: flies freely up to just before the first wall the swept
    /// shapes may touch, crosses the contact in sub-steps, then carries on with only the part of the rest that
    /// runs along the walls met. After <see cref="MaxSweeps"/> contacts in one step the rest is dropped: the
    /// body stops short rather than passing through.
    /// </summary>
    private void Sweep(ref Vector3 offset, Vector3 displacement, float stepLength, bool sideways, RigidbodyConstraints constraints)
    {
        float reach = MaxSubSteps * stepLength;
        Vector3 rest = displacement;
        for (int sweep = 0; sweep < MaxSweeps; sweep++)
        {
            float length = rest.Length();
            if (length <= reach)
            {
                SubSteps(ref offset, rest, stepLength, sideways, constraints);
                return;
            }
            Vector3 direction = rest / length;
            float free = FreeDistance(offset, direction, length, sideways);
            if (free >= length)
            {
                offset += rest;
                return;
            }
            Vector3 flight = direction * MathF.Max(0f, free - stepLength);
            offset += flight;
            rest -= flight;
            Vector3 cross = rest.Length() > reach ? direction * reach : rest;
            SubSteps(ref offset, cross, stepLength, sideways, constraints);
            rest = AlongWalls(rest - cross);
            if (rest.LengthSquared() < MinDepth * MinDepth) return;
        }
    }

    /// <summary>How far the body's shapes, moved by <paramref name="offset"/>, travel along
    /// <paramref name="direction"/> before they may touch an obstacle; at least <paramref name="length"/> when none.</summary>
    private float FreeDistance(Vector3 offset, Vector3 direction, float length, bool sideways)
    {
        var slots = _world.colliders.slots;
        var hot = _world.colliders.hot;
        float free = length;
        foreach (int i in _own)
        {
            var shape = slots[i].shape;
            shape.Translate(offset);
            int layer = hot[i].layer;
            foreach (int j in _obstacles)
            {
                if (!_world.LayersCollide(layer, hot[j].layer)) continue;
                free = MathF.Min(free, SweptContact.Distance(shape, slots[j].shape, direction, free, sideways));
                if (free <= 0f) return 0f;
            }
        }
        return free;
    }

    /// <summary><paramref name="v"/> without its parts into the walls met so far.</summary>
    private Vector3 AlongWalls(Vector3 v)
    {
        for (int pass = 0; pass < 2; pass++)
            foreach (var n in _normals)
            {
                float into = Vector3.Dot(v, n);
                if (into < 0f) v -= n * into;
            }
        return v;
    }

    private void CollectOwnShapes(Rigidbody body)
    {
        _own.Clear();
        var set = _world.colliders;
        foreach (int i in set.attached)
        {
            ref var s = ref set.slots[i];
            ref var h = ref set.hot[i];
            if (s.body == body && h.valid && !h.trigger && s.shape.isRound && s.collider!.isActiveAndEnabled) _own.Add(i);
        }
    }

    private void CollectObstacles(Rigidbody body, Vector3 displacement, float margin)
    {
        var slots = _world.colliders.slots;
        var hot = _world.colliders.hot;
        Vector3 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        foreach (int i in _own)
        {
            ref var s = ref slots[i].shape;
            lo = Vector3.Min(lo, Vector3.Min(s.min, s.min + displacement));
            hi = Vector3.Max(hi, Vector3.Max(s.max, s.max + displacement));
        }
        _world.GatherArea(lo - new Vector3(margin), hi + new Vector3(margin), _obstacles);
        int kept = 0;
        for (int k = 0; k < _obstacles.Count; k++)
        {
            int j = _obstacles[k];
            if (!hot[j].valid || hot[j].trigger || slots[j].body == body || !slots[j].collider!.isActiveAndEnabled) continue;
            _obstacles[kept++] = j;
        }
        _obstacles.RemoveRange(kept, _obstacles.Count - kept);
        _world.SortById(_obstacles);
    }

    private void Resolve(ref Vector3 offset, bool sideways, RigidbodyConstraints constraints)
    {
        var slots = _world.colliders.slots;
        var hot = _world.colliders.hot;
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            bool pushed = false;
            foreach (int i in _own)
            {
                var shape = slots[i].shape;
                shape.Translate(offset);
                int layer = hot[i].layer;
                foreach (int j in _obstacles)
                {
                    ref var other = ref slots[j];
                    if (!_world.LayersCollide(layer, hot[j].layer)) continue;
                    if (!ShapeMath.Penetration(shape, other.shape, sideways, out var normal, out float depth) || depth < MinDepth) continue;
                    Vector3 push = FreezePosition(normal * depth, constraints);
                    if (push.LengthSquared() < 1e-12f) continue;
                    offset += push;
                    shape.Translate(push);
                    pushed = true;
                    if (_normals.Count < 16 && !_normals.Contains(normal)) _normals.Add(normal);
                }
            }
            if (!pushed) return;
        }
    }

    private static bool Turn(Rigidbody body, Vector3 spin, float deltaTime)
    {
        float rate = spin.Length();
        if (rate < 1e-9f) return false;
        var delta = Quaternion.CreateFromAxisAngle(spin / rate, rate * deltaTime);
        body.transform.rotation = Quaternion.Normalize(delta * body.transform.rotation);
        return true;
    }

    private static Vector3 FreezePosition(Vector3 v, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    private static Vector3 FreezeRotation(Vector3 w, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
        (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
        (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);
}
