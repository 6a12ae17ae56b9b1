namespace HideSeek.Game.UI.Tutorials;

/// <summary>
/// One piece of a page picture: a sprite (a plain shape or one of the game's icons) or a short text, centred
/// at (x, y) of the picture's frame (y up) in a box of width × height. A fill below 1 cuts the sprite to a pie
/// swept from its top, which is how view cones are drawn: two mirrored slices make a wedge pointing up.
/// The optional fields have setters: the reader treats init-only ones as required.
/// </summary>
public sealed class TutorialShape
{
    /// <summary>The sprite drawn, or null for a text shape.</summary>
    public string? sprite { get; set; }
    /// <summary>The text drawn, or null for a sprite shape.</summary>
    public string? text { get; set; }
    /// <summary>Centre, from the picture's left edge.</summary>
    public required float x { get; init; }
    /// <summary>Centre, from the picture's bottom edge.</summary>
    public required float y { get; init; }
    /// <summary>Width of the shape's box.</summary>
    public required float width { get; init; }
    /// <summary>Height of the shape's box (a text's letters are sized from it).</summary>
    public required float height { get; init; }
    /// <summary>Colour as #rrggbb or #rrggbbaa.</summary>
    public required string color { get; init; }
    /// <summary>The shown part of a sprite, as a pie from its top; 1 is the whole sprite.</summary>
    public float fill { get; set; } = 1f;
    /// <summary>Whether the pie of a fill sweeps clockwise (to the right of the top) or the other way.</summary>
    public bool clockwise { get; set; } = true;
}
