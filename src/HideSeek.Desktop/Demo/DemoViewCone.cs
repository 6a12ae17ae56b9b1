using System.Numerics;
using System.Runtime.InteropServices;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Demo;

/// <summary>
/// A seeker's floor cone: a small circle with a longer sector ahead, each ray cut at the first wall,
/// rebuilt every frame into the same mesh (as the game's cones are).
/// </summary>
internal sealed class DemoViewCone : Behaviour
{
    private const float StepDegrees = 3f;
    private readonly List<Vector3> _points = new();
    private readonly List<int> _indices = new();
    private readonly Mesh _mesh = new("View Mesh");

    public float viewAngle { get; set; } = 80f;
    public float distance { get; set; } = 7f;
    public float circle { get; set; } = 1.6f;
    /// <summary>Walls as floor rectangles (min x, min z, max x, max z).</summary>
    public List<Vector4> walls { get; set; } = new();

    protected override void Awake()
    {
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.mesh = _mesh;
    }

    protected override void LateUpdate()
    {
        _points.Clear();
        _indices.Clear();
        _points.Add(Vector3.Zero);
        Vector3 origin = transform.position;
        float yaw = transform.eulerAngles.Y;
        int steps = (int)MathF.Round(360f / StepDegrees);
        for (int i = 0; i <= steps; i++)
        {
            float relative = -180f + i * StepDegrees;
            float reach = MathF.Abs(relative) <= viewAngle / 2f ? distance : circle;
            float a = (yaw + relative) * GameMath.Deg2Rad;
            var direction = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            float length = Clip(origin, direction, reach);
            _points.Add(transform.InverseTransformPoint(origin + direction * length));
        }
        for (int k = 0; k + 2 < _points.Count; k++)
        {
            _indices.Add(0);
            _indices.Add(k + 1);
            _indices.Add(k + 2);
        }
        _mesh.Clear();
        _mesh.SetVertices(CollectionsMarshal.AsSpan(_points));
        _mesh.SetTriangles(CollectionsMarshal.AsSpan(_indices));
        _mesh.RecalculateNormals();
    }

    // The nearest wall along a floor ray (slab test on each rectangle).
    private float Clip(Vector3 origin, Vector3 direction, float reach)
    {
        float best = reach;
        for (int i = 0; i < walls.Count; i++)
        {
            Vector4 w = walls[i];
            float t0 = 0f, t1 = best;
            if (!Slab(origin.X, direction.X, w.X, w.Z, ref t0, ref t1)) continue;
            if (!Slab(origin.Z, direction.Z, w.Y, w.W, ref t0, ref t1)) continue;
            best = MathF.Min(best, t0);
        }
        return best;
    }

    private static bool Slab(float start, float step, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(step) < 1e-6f) return start >= min && start <= max;
        float a = (min - start) / step, b = (max - start) / step;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
