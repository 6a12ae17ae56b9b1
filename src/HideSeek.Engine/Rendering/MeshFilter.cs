using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, or null to draw nothing.</summary>
    public Mesh? mesh { get; set; }
    /// <summary>The same mesh (kept for code that names the shared one).</summary>
    public Mesh? sharedMesh { get => mesh; set => mesh = value; }
}
