using System.Numerics;
using System.Runtime.InteropServices;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Vision;

/// <summary>
/// Casts the outline of a view shape around its object and builds the floor fan from it. The sweep
/// starts straight behind the object and runs once around; each ray stops at the first wall, and where
/// two neighbouring rays end on different surfaces the edge between them is placed by bisection. The
/// point list and the vertex and index buffers are kept between drawings, so a steady drawing allocates
/// nothing.
/// </summary>
public sealed class ConeCaster
{
    private readonly Component _owner;
    private readonly List<Vector3> _points = new();
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();
    private RayFan? _fan;

    /// <summary>A caster whose rays start at <paramref name="owner"/>'s object.</summary>
    public ConeCaster(Component owner) => _owner = owner;

    /// <summary>The world points of the last drawing, in sweep order.</summary>
    public IReadOnlyList<Vector3> points => _points;

    // The walls in reach of this drawing's origin, gathered once for all of its rays.
    private RayFan fan => _fan ??= new RayFan(_owner.Physics);

    /// <summary>One ray from the object at a global yaw, at most <paramref name="dst"/> long, against the wall layers.</summary>
    public ViewCastInfo ViewCast(float globalAngle, float dst, int wallMask)
    {
        fan.Begin(_owner.transform.position, dst, wallMask);
        return Cast(globalAngle, dst);
    }

    // A ray from the fan's origin; one longer than the fan's reach is still answered, by the whole world.
    private ViewCastInfo Cast(float globalAngle, float dst)
    {
        var direction = ConeGeometry.DirFromAngle(globalAngle);
        if (fan.Raycast(direction, out var hit, dst))
            return new ViewCastInfo(true, hit.point, hit.distance, globalAngle, hit.collider);
        return new ViewCastInfo(false, fan.origin + direction * dst, dst, globalAngle, null);
    }

    /// <summary>Bisects between two rays that ended differently; every probe is compared with <paramref name="minViewCast"/>.</summary>
    public EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast, float dst, in ConeRays rays)
    {
        fan.Begin(_owner.transform.position, dst, rays.wallMask);
        return Bisect(minViewCast, maxViewCast, dst, rays);
    }

    private EdgeInfo Bisect(ViewCastInfo minViewCast, ViewCastInfo maxViewCast, float dst, in ConeRays rays)
    {
        float minAngle = minViewCast.angle, maxAngle = maxViewCast.angle;
        Vector3 pointA = Vector3.Zero, pointB = Vector3.Zero;
        for (int i = 0; i < rays.edgeResolveIterations; i++)
        {
            float angle = (minAngle + maxAngle) / 2f;
            var probe = Cast(angle, dst);
            bool differs = probe.hit != minViewCast.hit || MathF.Abs(minViewCast.dst - probe.dst) > rays.edgeDstThreshold;
            if (!differs)
            {
                minAngle = probe.angle;
                pointA = probe.point;
            }
            else
            {
                maxAngle = probe.angle;
                pointB = probe.point;
            }
        }
        return new EdgeInfo(pointA, pointB);
    }

    /// <summary>Casts the outline and rebuilds <paramref name="mesh"/> as a fan in the object's local space.</summary>
    public void Draw(Mesh mesh, in ConeRays rays)
    {
        CastOutline(rays);
        WriteFan(mesh);
    }

    private void CastOutline(in ConeRays rays)
    {
        _points.Clear();
        int steps = ConeGeometry.RayCount(rays.meshResolution);
        // No step means no turn to divide: a single ray would point nowhere.
        if (steps <= 0) return;
        float stepAngle = 360f / steps;
        var transform = _owner.transform;
        var origin = transform.position;
        float yaw = transform.eulerAngles.Y;
        float half = rays.viewAngle / 2f;
        fan.Begin(origin, MathF.Max(rays.distanceToTarget, rays.dstCircleToTarget), rays.wallMask);

        var previous = default(ViewCastInfo);
        for (int i = 0; i <= steps; i++)
        {
            float angle = yaw - 180f + stepAngle * i;
            bool inSector = yaw - half < angle && angle < yaw + half;
            float length = inSector ? rays.distanceToTarget : rays.dstCircleToTarget;
            var current = Cast(angle, length);

            if (i > 0)
            {
                bool edge = previous.hit != current.hit || (previous.hit && current.hit && previous.collider != current.collider);
                if (edge)
                {
                    var found = Bisect(previous, current, length, rays);
                    if (!ConeGeometry.IsZero(found.pointA)) _points.Add(found.pointA);
                    else if (!ConeGeometry.IsZero(found.pointB)) _points.Add(found.pointB);
                }
            }
            _points.Add(current.point);
            previous = current;
        }
    }

    private void WriteFan(Mesh mesh)
    {
        int n = _points.Count;
        int vertexCount = n + 1, indexCount = 3 * Math.Max(0, n - 1);
        if (_vertices.Length < vertexCount) _vertices = new Vector3[Math.Max(vertexCount, _vertices.Length * 2)];
        if (_triangles.Length < indexCount) _triangles = new int[Math.Max(indexCount, _triangles.Length * 2)];

        var toLocal = _owner.transform.worldToLocalMatrix;
        _vertices[0] = Vector3.Zero;
        var points = CollectionsMarshal.AsSpan(_points);
        for (int k = 0; k < n; k++) _vertices[k + 1] = Vector3.Transform(points[k], toLocal);
        for (int k = 0; k + 1 < n; k++)
        {
            _triangles[3 * k] = 0;
            _triangles[3 * k + 1] = k + 1;
            _triangles[3 * k + 2] = k + 2;
        }

        mesh.Clear();
        mesh.SetVertices(_vertices.AsSpan(0, vertexCount));
        mesh.SetTriangles(_triangles.AsSpan(0, indexCount));
        mesh.RecalculateNormals();
    }
}
