using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;
using HideSeek.Game.Options;

namespace HideSeek.Game.UI;

/// <summary>
/// The keyboard and gamepad on the screens: Enter or the confirm binding (Space, pad A; in a level the hide
/// binding) presses the button under the pointer or else the main button of the topmost panel (unless the
/// UI's focus is shown: then Enter is the focused button's), the back binding (Esc, pad B) its back button.
/// Panels are listed topmost first.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    /// <summary>A panel, the name of its main button (or none now) and of its back button, and the action that presses the main one.</summary>
    public readonly record struct PanelKeys(GameObject panel, Func<string?> main, string? back, InputAction confirm = InputAction.Confirm);

    /// <summary>The panels, topmost first.</summary>
    public readonly List<PanelKeys> panels = new();

    protected override void Update()
    {
        var input = scene.input;
        var ui = UiSystem.Of(scene);
        if (ui.keysTaken) return;
        var bindings = PlayerOptions.Of(scene).bindings;
        var top = panels.FirstOrDefault(p => p.panel.activeInHierarchy);
        if (top.panel == null) return;
        // A press a hotkey or the focus answered (the advert's close, a tutorial's got-it) was used and reads as up.
        bool confirm = input.GetKeyDown(Key.Enter) || bindings.Pressed(input, top.confirm);
        bool back = bindings.Pressed(input, InputAction.Back);
        if (!confirm && !back) return;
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
