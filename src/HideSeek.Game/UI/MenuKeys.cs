using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>
/// The keyboard on the screens: Enter or Space presses the button under the pointer or else the main
/// button of the topmost panel (unless the UI's focus is shown: then Enter is the focused button's), Escape
/// its back button. Panels are listed topmost first.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    /// <summary>A panel, the name of its main button (or none now) and of its back button.</summary>
    public readonly record struct PanelKeys(GameObject panel, Func<string?> main, string? back);

    /// <summary>The panels, topmost first.</summary>
    public readonly List<PanelKeys> panels = new();

    protected override void Update()
    {
        var input = scene.input;
        // A press a hotkey or the focus answered (the advert's close, a tutorial's got-it) was used and reads as up.
        bool confirm = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        bool back = input.GetKeyDown(Key.Escape);
        if (!confirm && !back) return;
        var top = panels.FirstOrDefault(p => p.panel.activeInHierarchy);
        if (top.panel == null) return;
        var ui = UiSystem.Of(scene);
        // With the keyboard or gamepad focus shown, Enter went to the focused button already.
        if (confirm && !back && ui.focusedButton != null) return;
        // Only a button that answers is pressed: one under a modal advert or tutorial page is left alone.
        if (back)
        {
            if (top.back != null && ui.FindButton(top.back) is { } backButton && ui.Answers(backButton)) backButton.Click();
            return;
        }
        if (ui.hoveredButton is { isClickable: true } hovered && IsUnder(hovered.transform, top.panel.transform))
        {
            hovered.Click();
            return;
        }
        if (top.main() is { } main && ui.FindButton(main) is { } mainButton && ui.Answers(mainButton)) mainButton.Click();
    }

    private static bool IsUnder(Transform t, Transform panel)
    {
        for (Transform? p = t; p != null; p = p.parent)
            if (p == panel) return true;
        return false;
    }
}
