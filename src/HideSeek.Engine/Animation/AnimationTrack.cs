using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Animation;

/// <summary>
/// One animated value of a clip: a local position, rotation or scale of the part at <see cref="path"/>
/// (child names joined by '/', "" for the animated object itself) as a function of clip seconds, or a
/// custom setter for values that are not transforms (a label's colour, an image's fill).
/// </summary>
public sealed class AnimationTrack
{
    private AnimationTrack(string path, AnimatedProperty property, Func<float, Vector3>? curve, Action<Transform, float>? custom)
    {
        ArgumentNullException.ThrowIfNull(path);
        this.path = path;
        this.property = property;
        this.curve = curve;
        this.custom = custom;
    }

    /// <summary>The animated part, relative to the animator's object.</summary>
    public string path { get; }
    /// <summary>The transform value driven (unused by custom tracks).</summary>
    public AnimatedProperty property { get; }
    /// <summary>Clip seconds → value (Euler degrees for rotation); null for custom tracks.</summary>
    public Func<float, Vector3>? curve { get; }
    /// <summary>A setter called with the part and the clip seconds; not blended, applied by the current state only.</summary>
    public Action<Transform, float>? custom { get; }

    /// <summary>A track of local positions.</summary>
    public static AnimationTrack Position(string path, Func<float, Vector3> curve) => new(path, AnimatedProperty.Position, Required(curve), null);
    /// <summary>A track of local rotations (Euler degrees).</summary>
    public static AnimationTrack Rotation(string path, Func<float, Vector3> curve) => new(path, AnimatedProperty.Rotation, Required(curve), null);
    /// <summary>A track of local scales.</summary>
    public static AnimationTrack Scale(string path, Func<float, Vector3> curve) => new(path, AnimatedProperty.Scale, Required(curve), null);
    /// <summary>A track that sets something other than the transform.</summary>
    public static AnimationTrack Custom(string path, Action<Transform, float> apply) => new(path, AnimatedProperty.Position, null, Required(apply));

    private static T Required<T>(T value) where T : class => value ?? throw new ArgumentNullException(nameof(value));
}
