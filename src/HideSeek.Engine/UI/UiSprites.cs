namespace HideSeek.Engine.UI;

/// <summary>
/// The sprite shapes every renderer draws, by name. An image with no sprite is a plain rectangle; any other
/// name must be one of these or one the game registered in its scene's <see cref="UiSpriteSet"/> (its icons).
/// </summary>
public static class UiSprites
{
    /// <summary>A plain rectangle.</summary>
    public const string Rect = "";
    /// <summary>A rectangle with rounded corners (buttons, panels).</summary>
    public const string Rounded = "rounded";
    /// <summary>A filled circle (or ellipse in a non-square box).</summary>
    public const string Circle = "circle";
    /// <summary>A circle outline.</summary>
    public const string Ring = "ring";
    /// <summary>A soft circular glow.</summary>
    public const string Glow = "glow";
    /// <summary>A soft glow along the rectangle's four edges, clear in its middle (a screen-edge warning).</summary>
    public const string EdgeGlow = "edge-glow";

    /// <summary>Every built-in shape, the plain rectangle included.</summary>
    public static IReadOnlyList<string> shapes { get; } = [Rect, Rounded, Circle, Ring, Glow, EdgeGlow];
}
