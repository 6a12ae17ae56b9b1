using System.Numerics;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>Values that override the emitter's settings for particles emitted by hand; null keeps the setting.</summary>
public struct ParticleEmitParams
{
    /// <summary>Start position in simulation space (the world for world-space effects); skips the shape.</summary>
    public Vector3? position;
    /// <summary>Start velocity.</summary>
    public Vector3? velocity;
    /// <summary>Start size.</summary>
    public float? size;
    /// <summary>Start colour.</summary>
    public Vector4? color;
    /// <summary>Start rotation in degrees.</summary>
    public float? rotation;
    /// <summary>Lifetime in seconds.</summary>
    public float? lifetime;
}
