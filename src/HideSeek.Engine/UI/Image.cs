namespace HideSeek.Engine.UI;

/// <summary>
/// A coloured procedural sprite filling its rectangle, optionally cut by a fill amount (timer rings,
/// progress bars). Rounded sprites can cast a soft shadow.
/// </summary>
public sealed class Image : Graphic
{
    private string _sprite = UiSprites.Rect;
    private float _fillAmount = 1f;
    private float _cornerRadius = 18f;

    /// <summary>The sprite's name: one of <see cref="UiSprites"/> or one registered in the scene's
    /// <see cref="UiSystem.sprites"/>; an unknown name throws.</summary>
    public string sprite
    {
        get => _sprite;
        set
        {
            string name = value ?? UiSprites.Rect;
            if (!UiSystem.Of(scene).sprites.IsKnown(name)) throw new ArgumentException($"unknown sprite '{name}' (register the game's sprites with UiSystem.sprites)", nameof(value));
            _sprite = name;
        }
    }

    /// <summary>How the fill amount cuts the sprite.</summary>
    public FillMethod fillMethod { get; set; }
    /// <summary>0 for the left (horizontal) or bottom (vertical) edge, 1 for the opposite one.</summary>
    public int fillOrigin { get; set; }
    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>The shown fraction, clamped to [0, 1].</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius of rounded sprites, in canvas units (capped at half the shorter side).</summary>
    public float cornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a corner radius is at least 0");
    }

    /// <summary>Draws a soft drop shadow under the sprite.</summary>
    public bool shadow { get; set; }
    /// <summary>Keeps icons square, centred in their rectangle.</summary>
    public bool preserveAspect { get; set; }
}
