namespace HideSeek.Engine.Rendering.Particles;

/// <summary>How the renderer should draw each particle.</summary>
public enum ParticleRenderMode
{
    /// <summary>A quad facing the camera.</summary>
    Billboard,
    /// <summary>A camera-facing quad stretched along the velocity (beams, sparks).</summary>
    StretchedBillboard,
    /// <summary>A quad lying on the floor, turned by the particle's rotation about +Y (footprints).</summary>
    HorizontalQuad,
}
