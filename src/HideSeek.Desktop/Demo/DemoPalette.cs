/*
 * Holds the demo's colours as shared constants and builds materials from them on request. Each
 * factory method returns a new Material, so changing one result leaves the others alone; a caller
 * that wants many objects to share a look must keep the material and reuse it, as the floor tiles
 * and walls do.
 */
using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Demo;

/// <summary>The demo's toy-world colours and the materials made from them.</summary>
internal static class DemoPalette
{
    public static readonly Color FloorLight = Color.FromHex("#F6E7C8");
    public static readonly Color FloorDark = Color.FromHex("#EBD3A8");
    public static readonly Color Wall = Color.FromHex("#7EC8E3");
    public static readonly Color WallTop = Color.FromHex("#B9E6F5");
    public static readonly Color Crate = Color.FromHex("#F4A259");
    public static readonly Color Trunk = Color.FromHex("#9C6B4E");
    public static readonly Color Leaves = Color.FromHex("#6CCB5F");
    /// <summary>
    /// The HUD writes this same yellow, and the red of SeekerRed, as its own hex strings, so a
    /// change here does not reach the overlay.
    /// </summary>
    public static readonly Color Base = Color.FromHex("#FFD166");
    public static readonly Color Skin = Color.FromHex("#FFD3B0");
    public static readonly Color Eye = Color.FromHex("#22223B");
    public static readonly Color EyeWhite = Color.FromHex("#FFFFFF");
    public static readonly Color HiderBody = Color.FromHex("#4CC9F0");
    public static readonly Color HiderBox = Color.FromHex("#C8925A");
    public static readonly Color SeekerRed = Color.FromHex("#EF476F");
    public static readonly Color SeekerBlue = Color.FromHex("#3A86FF");

    /// <summary>A toon material of one colour with the default ramp.</summary>
    public static Material Toon(Color color, string name)
    {
        var material = new Material(Shader.Toon, name) { color = color };
        // The same bluish grey goes into every toon material, whatever its main colour.
        material.SetColor("_SColor", new Color(0.62f, 0.6f, 0.75f));
        return material;
    }

    /// <summary>The see-through floor material of a seeker's view cone.</summary>
    public static Material Cone(Color color) => new(Shader.Translucent, "View Cone") { color = color.WithAlpha(0.34f) };

    /// <summary>The invisible look.</summary>
    public static Material Invisible()
    {
        var material = new Material(Shader.Hologram, "Invisible");
        material.SetFloat("_OutlineWidth", 3f);
        material.SetFloat("_NDVMinFrag", 0f);
        material.SetFloat("_NDVMaxFrag", 1.4f);
        // These components go far past 1, which a six-digit hex string like the ones above cannot
        // express.
        material.SetColor("_HologramColor", new Color(4.64f, 1.976f, 5.992f, 8f));
        return material;
    }

    /// <summary>The gradient sky.</summary>
    public static Material Sky()
    {
        var sky = new Material(Shader.SkyGradient, "Sky");
        sky.SetColor("_TopColor", Color.FromHex("#7FB7F5"));
        sky.SetColor("_HorizonColor", Color.FromHex("#DDEFFF"));
        sky.SetColor("_BottomColor", Color.FromHex("#F3EBDD"));
        return sky;
    }
}
