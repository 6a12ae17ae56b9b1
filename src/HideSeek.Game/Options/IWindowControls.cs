namespace HideSeek.Game.Options;

/// <summary>
/// The window's own settings, which only the desktop program can apply: the settings screen shows and
/// changes them through this face. A run without a window has none.
/// </summary>
public interface IWindowControls
{
    /// <summary>The window fills the screen.</summary>
    bool fullscreen { get; set; }
    /// <summary>The window's size in pixels.</summary>
    (int width, int height) size { get; }
    /// <summary>Makes the window this size (leaving fullscreen).</summary>
    void Resize(int width, int height);
    /// <summary>The screens' size in percent of their normal size.</summary>
    int uiScale { get; set; }
}
