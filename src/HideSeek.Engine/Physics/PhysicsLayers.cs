namespace HideSeek.Engine.Physics;

/// <summary>
/// The names of a world's 32 layers. The engine names only layer 0 ("Default"); the game names the rest
/// from its content at start-up (walls, decor, characters…) and may rename layer 0 too.
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>How many layers there are.</summary>
    public const int Count = 32;
    /// <summary>The name the engine gives layer 0.</summary>
    public const string DefaultName = "Default";

    private readonly string[] _names = new string[Count];

    /// <summary>Layers with only the engine's default name.</summary>
    public PhysicsLayers()
    {
        Array.Fill(_names, "");
        _names[0] = DefaultName;
    }

    /// <summary>The name of a layer; "" when it has none.</summary>
    public string LayerToName(int layer) => _names[Check(layer)];

    /// <summary>The layer with this name, or −1 (names are case-sensitive).</summary>
    public int NameToLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0) return -1;
        return Array.IndexOf(_names, name);
    }

    /// <summary>The mask of the named layers. An unknown name is a mistake in the caller's data and throws,
    /// rather than silently leaving a layer out of every test.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"no layer is named '{name}'", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer ("" clears the name). A name may belong to one layer only.</summary>
    public void SetName(int layer, string name)
    {
        Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length > 0 && name.Trim() != name) throw new ArgumentException($"layer name '{name}' has leading or trailing spaces", nameof(name));
        int owner = NameToLayer(name);
        if (owner >= 0 && owner != layer) throw new ArgumentException($"layer {owner} is already named '{name}'", nameof(name));
        _names[layer] = name;
    }

    internal static int Check(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer is 0 to 31");
        return layer;
    }
}
