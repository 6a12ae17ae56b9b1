using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with a material. A static renderer's object
/// must not move: the renderer merges static geometry once into few large meshes per material (see
/// <see cref="StaticBatcher"/>).
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>Whether it is drawn (with its object active).</summary>
    public bool enabled { get; set; } = true;
    /// <summary>The material it is drawn with, or null to draw nothing.</summary>
    public Material? material { get; set; }
    /// <summary>The same material (kept for code that names the shared one).</summary>
    public Material? sharedMaterial { get => material; set => material = value; }
    /// <summary>The flat colour it shows in where static scenery (a wall, a shelf) hides it, or null to vanish
    /// there as anything else does. Only moving, opaque renderers show one.</summary>
    public Color? silhouette { get; set; }
    /// <summary>The rim it is drawn with where it is in sight, or null for none. Only moving, opaque renderers show one.</summary>
    public Outline? outline { get; set; }
    /// <summary>True for scenery that never moves and seldom changes mesh; merged into batches. Switching it off
    /// and on is cheap: it stays in its batch.</summary>
    public bool isStatic { get; set; }

    /// <summary>The mesh it draws, from the object's <see cref="MeshFilter"/>.</summary>
    public Mesh? mesh => GetComponent<MeshFilter>()?.mesh;

    /// <summary>True when it would be drawn this frame: enabled, active, with a mesh and a material.</summary>
    public bool isVisible => enabled && material != null && gameObject.activeInHierarchy && !gameObject.isDestroyed && mesh is { indexCount: > 0 };
}
