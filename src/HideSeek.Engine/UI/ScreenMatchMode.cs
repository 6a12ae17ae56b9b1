namespace HideSeek.Engine.UI;

/// <summary>How a canvas turns the window size into its scale.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend the width and height ratios by the canvas's match value.</summary>
    MatchWidthOrHeight = 0,
    /// <summary>The smaller ratio: the whole reference area fits on screen (a portrait layout stays usable in landscape).</summary>
    Expand,
    /// <summary>The larger ratio: the reference area covers the screen, cropping one side.</summary>
    Shrink,
}
