namespace HideSeek.Engine.Animation;

/// <summary>Which local transform value a clip track drives.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position.</summary>
    Position,
    /// <summary>Local rotation, given as Euler angles in degrees.</summary>
    Rotation,
    /// <summary>Local scale.</summary>
    Scale,
}
