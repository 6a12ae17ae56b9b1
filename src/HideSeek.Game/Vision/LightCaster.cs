using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Match;

namespace HideSeek.Game.Vision;

/// <summary>
/// The level light's caster: in a Hide level it draws, after every frame, a disc of
/// <see cref="distanceToTarget"/> around its object with every ray cut at the first wall, and shows its
/// <see cref="shadow"/>; it stays on until the level is left.
/// </summary>
public sealed class LightCaster : Behaviour, ILightCaster
{
    /// <summary>Shown while the caster is on.</summary>
    public GameObject? shadow;
    /// <summary>The disc is drawn after every frame while true.</summary>
    public bool casting;
    /// <summary>Outline rays per degree.</summary>
    public float meshResolution = 1f;
    /// <summary>Bisection steps that place a wall edge.</summary>
    public int edgeResolveIterations;
    /// <summary>Distance jump that counts as another surface while bisecting.</summary>
    public float edgeDstThreshold;
    /// <summary>Holder through which the disc mesh is drawn.</summary>
    public MeshFilter? viewMeshFilter;
    private Mesh? viewMesh;
    /// <summary>Layers that block the light.</summary>
    public int _wall;
    /// <summary>Radius of the disc.</summary>
    public float distanceToTarget;

    private ConeCaster? _caster;

    private ConeCaster caster => _caster ??= new ConeCaster(this);

    /// <summary>The disc's rays now.</summary>
    public ConeRays rays => ConeRays.Disc(meshResolution, edgeResolveIterations, edgeDstThreshold, _wall, distanceToTarget);

    /// <summary>The mesh the caster fills (made at start).</summary>
    public Mesh? mesh => viewMesh;

    /// <summary>The world points of the last drawing, in sweep order.</summary>
    public IReadOnlyList<Vector3> outline => caster.points;

    protected override void Start()
    {
        viewMesh = new Mesh(FieldOfView.MeshName);
        if (viewMeshFilter != null) viewMeshFilter.mesh = viewMesh;
    }

    protected override void LateUpdate()
    {
        if (casting) DrawFieldOfView();
    }

    /// <summary>Switches the caster on for a Hide level; a Seek level has no light to cast.</summary>
    public void StartFOV()
    {
        if (GameController.instance._mode == GameMode.Seek) return;
        casting = true;
        shadow?.SetActive(true);
    }

    /// <summary>Switches the caster off and empties the disc.</summary>
    public void ClearFOV()
    {
        casting = false;
        viewMesh?.Clear();
        shadow?.SetActive(false);
    }

    /// <summary>Rebuilds the disc mesh from this frame's rays.</summary>
    public void DrawFieldOfView()
    {
        if (viewMesh != null) caster.Draw(viewMesh, rays);
    }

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
}
