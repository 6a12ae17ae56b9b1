namespace HideSeek.Game.Vocabulary.Records;

/// <summary>The physics layer names by number (content/layers.json), and masks built from them.</summary>
public sealed class LayerData
{
    /// <summary>The floor: placement tests and ground rays.</summary>
    public const string Ground = "Ground";
    /// <summary>Walls: they block sight and bodies.</summary>
    public const string Wall = "Wall";
    /// <summary>Decoration: blocks bodies and placement, not sight.</summary>
    public const string Decor = "Decor";
    /// <summary>Character body colliders.</summary>
    public const string Character = "Character";
    /// <summary>Collectibles.</summary>
    public const string Object = "Object";
    /// <summary>Map trigger areas (base, pads, paths, balloons, gold, skills, safe area).</summary>
    public const string Trigger = "Trigger";

    /// <summary>The layers the game's code names; the table must hold each of them.</summary>
    public static readonly IReadOnlyList<string> requiredNames = [Ground, Wall, Decor, Character, Object, Trigger];

    /// <summary>The named layers; numbers not listed are unused.</summary>
    public required IReadOnlyList<PhysicsLayer> layers { get; init; }

    /// <summary>The number of the layer called <paramref name="name"/>.</summary>
    public int IndexOf(string name)
    {
        foreach (var layer in layers)
        {
            if (layer.name == name) return layer.index;
        }
        throw new ArgumentException($"no physics layer is called \"{name}\"", nameof(name));
    }

    /// <summary>A layer mask with a bit for each named layer.</summary>
    public int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names) mask |= 1 << IndexOf(name);
        return mask;
    }
}
