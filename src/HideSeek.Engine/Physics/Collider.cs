using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>A shape on its object's layer that physics queries and contacts see.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and never blocks movement.</summary>
    public bool isTrigger { get; set; }
}
