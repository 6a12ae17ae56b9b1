namespace HideSeek.Game.Characters.Models;

/// <summary>One shape of a model: which bone it hangs on, its shape, size, place, tilt and colour.</summary>
public sealed class PartRecipe
{
    /// <summary>The bone it is attached to: Body, Head, ArmL, ArmR, LegL, LegR (or Root for a box).</summary>
    public required string bone { get; init; }
    /// <summary>Box, RoundedBox, Sphere, Capsule, Cylinder or Cone.</summary>
    public required string shape { get; init; }
    /// <summary>Size along x, y, z.</summary>
    public required float[] size { get; init; }
    /// <summary>Position relative to the bone.</summary>
    public required float[] at { get; init; }
    /// <summary>Euler tilt in degrees.</summary>
    public float[]? tilt { get; init; }
    /// <summary>Colour as #rrggbb.</summary>
    public required string color { get; init; }
}
