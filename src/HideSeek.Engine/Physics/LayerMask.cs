namespace HideSeek.Engine.Physics;

/// <summary>A set of layers as a bit mask (bit n is layer n); converts to and from <c>int</c>.
/// Names of layers live on the world: <see cref="PhysicsLayers.GetMask"/>.</summary>
public readonly record struct LayerMask(int value)
{
    /// <summary>Every layer.</summary>
    public static readonly LayerMask Everything = new(~0);
    /// <summary>No layer.</summary>
    public static readonly LayerMask Nothing = new(0);

    /// <summary>The mask holding only <paramref name="layer"/> (0 to 31).</summary>
    public static LayerMask FromLayer(int layer) => new(1 << PhysicsLayers.Check(layer));

    /// <summary>True when <paramref name="layer"/> is in the mask.</summary>
    public bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (value & (1 << layer)) != 0;

    /// <summary>The mask's bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.value;
    /// <summary>A mask from bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);
}
