namespace HideSeek.Engine.Rendering;

/// <summary>What shadows a light casts.</summary>
public enum LightShadows
{
    /// <summary>No shadows.</summary>
    None,
    /// <summary>Hard-edged shadows.</summary>
    Hard,
    /// <summary>Soft shadows.</summary>
    Soft,
}
