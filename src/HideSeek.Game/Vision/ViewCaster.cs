using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Vision;

/// <summary>
/// What the view cones and the light's disc share: the outline's ray density and edge bisection, the
/// wall layers, the mesh made at start and handed to its holder, and the rays that rebuild it.
/// </summary>
public abstract class ViewCaster : Behaviour
{
    /// <summary>The name of the mesh a caster fills.</summary>
    public const string MeshName = "View Mesh";

    /// <summary>Outline rays per degree.</summary>
    public float meshResolution = 1f;
    /// <summary>Bisection steps that place a wall edge.</summary>
    public int edgeResolveIterations;
    /// <summary>Distance jump that counts as another surface while bisecting.</summary>
    public float edgeDstThreshold;
    /// <summary>Holder through which the mesh is drawn.</summary>
    public MeshFilter? viewMeshFilter;
    private Mesh? viewMesh;
    /// <summary>Layers that block sight.</summary>
    public int _wall;
    /// <summary>Reach inside the sector (the disc's radius for the light).</summary>
    public float distanceToTarget = 3f;

    private ConeCaster? _caster;

    private ConeCaster caster => _caster ??= new ConeCaster(this);

    /// <summary>The shape and rays the caster draws with now.</summary>
    public abstract ConeRays rays { get; }

    /// <summary>The mesh the caster fills (made at start).</summary>
    public Mesh? mesh => viewMesh;

    /// <summary>The world points of the last drawing, in sweep order.</summary>
    public IReadOnlyList<Vector3> outline => caster.points;

    protected override void Start()
    {
        viewMesh = new Mesh(MeshName);
        if (viewMeshFilter != null) viewMeshFilter.mesh = viewMesh;
    }

    /// <summary>Rebuilds the mesh from this frame's rays.</summary>
    public void DrawFieldOfView()
    {
        if (viewMesh == null) return;
        var drawn = rays;
        // A caster that stands still among walls that stand still (the level light) would cast the same rays again.
        var key = new DrawnFrom(transform.position, transform.rotation, drawn, Physics.ShapeChanges(drawn.wallMask));
        if (_drawnFrom == key && viewMesh.vertexCount > 0) return;
        caster.Draw(viewMesh, drawn);
        _drawnFrom = key;
    }

    private readonly record struct DrawnFrom(Vector3 position, Quaternion rotation, ConeRays rays, int walls);
    private DrawnFrom? _drawnFrom;

    /// <summary>One ray at a global yaw, at most <paramref name="dst"/> long, against the walls.</summary>
    public ViewCastInfo ViewCast(float globalAngle, float dst) => caster.ViewCast(globalAngle, dst, _wall);

    /// <summary>Places the wall edge between two rays that ended differently.</summary>
    public EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast, float dst) => caster.FindEdge(minViewCast, maxViewCast, dst, rays);

    /// <summary>The horizontal direction of a yaw in degrees, global or relative to the caster's own yaw.</summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal)
    {
        if (!angleIsGlobal) angleInDegrees += transform.eulerAngles.Y;
        return ConeGeometry.DirFromAngle(angleInDegrees);
    }

    /// <summary>Empties the mesh.</summary>
    protected void ClearMesh()
    {
        viewMesh?.Clear();
        _drawnFrom = null;
    }
}
