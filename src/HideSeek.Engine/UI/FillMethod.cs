namespace HideSeek.Engine.UI;

/// <summary>How an image's fill amount cuts it.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None = 0,
    /// <summary>Filled from the left edge (or the right, with origin 1).</summary>
    Horizontal,
    /// <summary>Filled from the bottom edge (or the top, with origin 1).</summary>
    Vertical,
    /// <summary>A pie swept from the top around the centre, clockwise unless told otherwise.</summary>
    Radial360,
}
