using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// Makes a panel modal: while its object is shown, the whole screen behind it is dimmed and every pointer
/// press and hotkey meant for what was drawn before it stops there (popups, pause and offer panels).
/// For a whole canvas, <see cref="Canvas.modal"/> does the same.
/// </summary>
public sealed class ModalOverlay : Component
{
    /// <summary>The colour laid over everything behind the panel; fully transparent only blocks.</summary>
    public Color dim { get; set; } = new(0f, 0f, 0f, 0.55f);
}
