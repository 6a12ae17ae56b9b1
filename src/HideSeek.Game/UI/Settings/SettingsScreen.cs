/*
 * Assembles one hidden canvas with three cards (settings, controls, pause) and wires their buttons
 * to the behaviours that act on them. Build runs the three card builders, links their results,
 * adds the two opening buttons to screens that must already exist, adjusts the HUD's hints, and
 * hides everything last. One settings page serves both the menu's gear and the pause card, and
 * each opener sets its closed callback before opening it. Captions start blank and get their text
 * from each page's Show on opening. Buttons are found again by the names in SettingsButtonNames,
 * so creation and lookup must use the same constant.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Options;
using HideSeek.Game.UI.Screens;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI.Settings;

/// <summary>
/// Builds the settings page, the controls page and the pause card on a canvas of their own above every
/// screen, and the buttons that open them: a gear on the menu, a pause button on the HUD. The canvas keeps
/// its size whatever the UI scale, so the page that sets the scale always fits.
/// </summary>
public static class SettingsScreen
{
    /// <summary>Above the screens, their overlays and the tutorial.</summary>
    public const int CanvasOrder = 40;

    /// <summary>
    /// Used as an anchor, so the gear's offset (-106, -40) is measured inward from the panel's top
    /// right corner.
    /// </summary>
    private static readonly Vector2 TopRight = new(1f, 1f);
    /// <summary>
    /// Rows are 440 wide, which leaves a margin of 20 on either side of the card.
    /// </summary>
    private const float CardWidth = 480f;
    // Nearly opaque: the rows are read over a busy level.
    private static readonly Color Card = UiKit.Night.WithAlpha(0.96f);

    /// <summary>Builds it all under <paramref name="root"/> for <paramref name="ui"/>'s screens; <paramref name="keys"/> learns the pages' back buttons.</summary>
    public static PauseMenu Build(UIManager ui, GameObject root, MenuKeys keys)
    {
        var scene = root.scene;
        var canvasObject = scene.CreateGameObject("SettingsCanvas", root.transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortOrder = CanvasOrder;
        canvas.matchWidthOrHeight = 1f;
        // PauseMenu refuses to pause while another modal canvas is shown, and skips this one by
        // comparing it with its own canvas field. That field must therefore hold this same object.
        canvas.modal = true;
        canvas.followsUiScale = false;

        var settings = BuildSettings(canvasObject);
        var controls = BuildControls(canvasObject);
        // Must be set before any page is used: OpenControls opens the page through this field, and
        // PauseMenu.Resume hides it through the same field.
        settings.controls = controls;
        var pause = BuildPause(root, canvasObject, settings, ui);

        // From the menu the page opens alone; closing it hides the canvas again.
        var gear = UiKit.Button(ui._selectModePanel, SettingsButtonNames.Open, "", TopRight, new Vector2(MenuScreen.TopBarButton, MenuScreen.TopBarButton), new Vector2(-106f, -40f), UiKit.Shade, () =>
        {
            // Read before the page opens, because opening from the keys moves the focus to the
            // page's first row.
            bool fromKeys = UiSystem.Of(scene).focusedButton != null;
            canvasObject.SetActive(true);
            // Set on each press, since PauseMenu.OpenSettings writes its own callback to the same
            // field. Setting it just once would leave the menu with the pause card's way back
            // after a paused game.
            settings.closed = () =>
            {
                canvasObject.SetActive(false);
                if (fromKeys) UiSystem.Of(scene).Focus(UiSystem.Of(scene).FindButton(SettingsButtonNames.Open));
            };
            settings.Open(fromKeys);
        }, GameIcons.Gear);
        gear.gameObject.AddComponent<Engine.Rendering.LabelShield>();
        // Low on the left, beside the stick's ring: up among the top bars it would push the play's clear band down.
        var pauseButton = UiKit.Button(ui._gameplayPanel, SettingsButtonNames.Pause, "II", new Vector2(0f, 0f), new Vector2(56f, 56f), new Vector2(44f, 170f), UiKit.Shade, () => pause.Pause(UiSystem.Of(scene).focusedButton != null), null, null, 24f);
        pauseButton.gameObject.AddComponent<Engine.Rendering.LabelShield>();

        // Inserting at 0, 1 and 2 puts these entries ahead of whatever the list already holds, in
        // the order controls, settings, pause card. The card names no back button: while it is up,
        // PauseMenu.Update hears the pause key and resumes.
        keys.panels.Insert(0, new(controls.gameObject, () => null, SettingsButtonNames.ControlsBack));
        keys.panels.Insert(1, new(settings.gameObject, () => null, SettingsButtonNames.Back));
        keys.panels.Insert(2, new(pause.card, () => SettingsButtonNames.Resume, null));

        root.AddComponent<WalkKeys>();
        NameTheKeys(ui);
        // Each page is hidden as well as the canvas. Openers switch on the canvas and then just
        // their own page, so a page left active here would appear beside it.
        settings.gameObject.SetActive(false);
        controls.gameObject.SetActive(false);
        pause.card.SetActive(false);
        canvasObject.SetActive(false);
        return pause;
    }

    /// <summary>How much wider the HUD's title strip grows to hold a boss's mark before its name.</summary>
    public const float MarkRoom = 44f;

    // The HUD's hints name the player's keys, not the first ones; the title strip makes room for the boss's mark.
    private static void NameTheKeys(UIManager ui)
    {
        // Both rects are needed, or the strip is left as it was. Growing a rect about a centred
        // pivot adds 22 on either side, so the shift by half of MarkRoom keeps its left edge and
        // puts the whole 44 on the right. The changes add to the current layout, so a second Build
        // on the same screens would widen it again.
        if (ui._typeBossText.GetComponent<RectTransform>() is { } boss && ui._typeBossText.transform.parent?.gameObject.GetComponent<RectTransform>() is { } strip)
        {
            boss.sizeDelta += new Vector2(MarkRoom, 0f);
            boss.anchoredPosition += new Vector2(MarkRoom * 0.5f, 0f);
            strip.sizeDelta += new Vector2(MarkRoom, 0f);
            strip.anchoredPosition += new Vector2(MarkRoom * 0.5f, 0f);
            ui._levelText.GetComponent<RectTransform>()!.anchoredPosition -= new Vector2(MarkRoom * 0.5f, 0f);
        }
        // A label that isn't found loses just its own hint; the rest of the build goes on.
        if (ui._dragToMove.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } move) KeyHint.On(move, "Drag or {Move} to move");
        if (ui.hideUnderBoxButton.transform.Find("Caption")?.gameObject.GetComponent<Text>() is { } hide)
        {
            hide.GetComponent<RectTransform>()!.sizeDelta = new Vector2(200f, 30f);
            KeyHint.On(hide, "Hide · {Hide}");
        }
    }

    private static SettingsPanel BuildSettings(GameObject canvas)
    {
        // Fits twelve rows: row 0 sits at 395 - 100 = 295 and Back at 295 - 638 - 10 = -353, so
        // its lower edge, -378, clears the card's at -395. Rows are measured from the top, so one
        // more row needs 58 more height.
        const float height = 790f;
        var card = UiKit.Plate(canvas, "SettingsPanel", UiKit.Centre, new Vector2(CardWidth, height), Vector2.Zero, Card, 34f).gameObject;
        var page = card.AddComponent<SettingsPanel>();
        UiKit.Label(card, "Title", "Settings", 38f, new Vector2(0.5f, 1f), new Vector2(420f, 56f), new Vector2(0f, -48f));
        float Y(int row) => SettingsRows.Y(height, row);

        // The steppers pass a direction, not an amount: SettingsPanel multiplies it by VolumeStep,
        // so -1 takes 80 % to 70 %.
        page.music = SettingsRows.Stepper(card, "Music", Y(0), SettingsButtonNames.MusicDown, SettingsButtonNames.MusicUp, () => page.MusicStep(-1), () => page.MusicStep(1));
        page.effects = SettingsRows.Stepper(card, "Effects", Y(1), SettingsButtonNames.EffectsDown, SettingsButtonNames.EffectsUp, () => page.EffectsStep(-1), () => page.EffectsStep(1));
        page.fullscreen = SettingsRows.Switch(card, SettingsButtonNames.Fullscreen, Y(2), page.FlipFullscreen);
        page.windowSize = SettingsRows.Stepper(card, "Window", Y(3), SettingsButtonNames.SizeDown, SettingsButtonNames.SizeUp, () => page.SizeStep(-1), () => page.SizeStep(1));
        page.uiScale = SettingsRows.Stepper(card, "UI scale", Y(4), SettingsButtonNames.ScaleDown, SettingsButtonNames.ScaleUp, () => page.ScaleStep(-1), () => page.ScaleStep(1));
        // Stepper and Switch return labels, not buttons, so these are looked up by name once their
        // rows exist. Show greys them when there is no window. A name with no button on the card
        // would throw here.
        foreach (var name in new[] { SettingsButtonNames.Fullscreen, SettingsButtonNames.SizeDown, SettingsButtonNames.SizeUp, SettingsButtonNames.ScaleDown, SettingsButtonNames.ScaleUp })
            page.windowButtons.Add(card.transform.Find(name)!.gameObject.GetComponent<Button>()!);
        page.captions = SettingsRows.Switch(card, SettingsButtonNames.Captions, Y(5), page.FlipCaptions);
        page.reducedMotion = SettingsRows.Switch(card, SettingsButtonNames.ReducedMotion, Y(6), page.FlipReducedMotion);
        page.highContrast = SettingsRows.Switch(card, SettingsButtonNames.HighContrast, Y(7), page.FlipHighContrast);
        page.colourShapes = SettingsRows.Switch(card, SettingsButtonNames.ColourShapes, Y(8), page.FlipColourShapes);
        UiKit.Button(card, SettingsButtonNames.Controls, "Controls…", UiKit.Centre, new Vector2(SettingsRows.Width, SettingsRows.Height), new Vector2(0f, Y(9)), UiKit.Violet, page.OpenControls, null, null, 24f);
        UiKit.Button(card, SettingsButtonNames.Reset, "Reset to defaults", UiKit.Centre, new Vector2(SettingsRows.Width, SettingsRows.Height), new Vector2(0f, Y(10)), UiKit.Rose, page.ResetToDefaults, null, null, 24f);
        UiKit.Button(card, SettingsButtonNames.Back, "Back", UiKit.Centre, new Vector2(SettingsRows.Width, SettingsRows.Height), new Vector2(0f, Y(11) - 10f), UiKit.Sun, page.Close, GameIcons.ArrowLeft, UiKit.Ink, 26f);
        page.first = card.transform.Find(SettingsButtonNames.MusicDown)!.gameObject.GetComponent<Button>()!;
        return page;
    }

    private static ControlsPanel BuildControls(GameObject canvas)
    {
        var actions = Enum.GetValues<InputAction>();
        // Grows by one row per action: four actions give 240 + 232 = 472. The last row's centre is
        // then 168 above the bottom edge, which leaves room for the message and Back, both
        // anchored to the bottom.
        float height = 240f + SettingsRows.Step * actions.Length;
        var card = UiKit.Plate(canvas, "ControlsPanel", UiKit.Centre, new Vector2(CardWidth, height), Vector2.Zero, Card, 34f).gameObject;
        var page = card.AddComponent<ControlsPanel>();
        UiKit.Label(card, "Title", "Controls", 38f, new Vector2(0.5f, 1f), new Vector2(420f, 56f), new Vector2(0f, -48f));
        UiKit.Label(card, "KeysHeading", "Key", 20f, new Vector2(0.5f, 1f), new Vector2(120f, 30f), new Vector2(50f, -88f));
        UiKit.Label(card, "PadHeading", "Gamepad", 20f, new Vector2(0.5f, 1f), new Vector2(120f, 30f), new Vector2(170f, -88f));
        for (int i = 0; i < actions.Length; i++)
        {
            // A fresh variable for each pass, because the click handlers capture it. Capturing i
            // instead would have them all read its final value, which is past the end of the
            // array.
            var action = actions[i];
            // The extra 30 lowers the rows to clear the column headings.
            float y = SettingsRows.Y(height, i) - 30f;
            // The columns span -225 to -35 for the name, -5 to 105 for the key and 115 to 225 for
            // the gamepad, inside card edges at ±240.
            UiKit.Label(card, action + "Name", InputBindings.ActionName(action), 22f, UiKit.Centre, new Vector2(190f, SettingsRows.Height), new Vector2(-130f, y), TextAnchor.MiddleLeft);
            var key = SettingsRows.Caption(UiKit.Button(card, SettingsButtonNames.BindKey(action), " ", UiKit.Centre, new Vector2(110f, SettingsRows.Height), new Vector2(50f, y), UiKit.Sky, () => page.Wait(action, pad: false), null, UiKit.Ink, 22f));
            // Stays null for an action without a gamepad button. ControlsPanel.Show then skips it,
            // and the fixed "stick" label stands in its column.
            Text? pad = null;
            if (InputBindings.HasButton(action))
                pad = SettingsRows.Caption(UiKit.Button(card, SettingsButtonNames.BindPad(action), " ", UiKit.Centre, new Vector2(110f, SettingsRows.Height), new Vector2(170f, y), UiKit.Mint, () => page.Wait(action, pad: true), null, UiKit.Ink, 22f));
            else
                UiKit.Label(card, action + "Stick", "stick", 20f, UiKit.Centre, new Vector2(110f, SettingsRows.Height), new Vector2(170f, y)).color = new Color(1f, 1f, 1f, 0.6f);
            // ControlsPanel.Show goes through this dictionary, so an action missing from it would
            // never have its caption written.
            page.rows[action] = (key, pad);
        }
        page.message = UiKit.Label(card, "Message", "", 20f, new Vector2(0.5f, 0f), new Vector2(440f, 50f), new Vector2(0f, 110f));
        UiKit.Button(card, SettingsButtonNames.ControlsBack, "Back", new Vector2(0.5f, 0f), new Vector2(SettingsRows.Width, SettingsRows.Height), new Vector2(0f, 50f), UiKit.Sun, page.Back, GameIcons.ArrowLeft, UiKit.Ink, 26f);
        // Takes the first action in enum order, the top row, as the focus target.
        page.first = card.transform.Find(SettingsButtonNames.BindKey(actions[0]))!.gameObject.GetComponent<Button>()!;
        return page;
    }

    // The pause keys are heard on the screens' root, which stays active while the canvas is hidden.
    private static PauseMenu BuildPause(GameObject root, GameObject canvas, SettingsPanel settings, UIManager ui)
    {
        var card = UiKit.Plate(canvas, "PausePanel", UiKit.Centre, new Vector2(380f, 300f), Vector2.Zero, Card, 34f).gameObject;
        // The fields below are filled at once because PauseMenu's Update and button handlers use
        // them without null checks.
        var pause = root.AddComponent<PauseMenu>();
        pause.card = card;
        pause.canvas = canvas;
        pause.settings = settings;
        pause.ui = ui;
        UiKit.Label(card, "Title", "Paused", 40f, new Vector2(0.5f, 1f), new Vector2(340f, 60f), new Vector2(0f, -50f));
        // Kept in a field because it takes the focus both when a key pauses and when settings
        // opened from the keys close back to the card.
        pause.resume = UiKit.Button(card, SettingsButtonNames.Resume, "Resume", UiKit.Centre, new Vector2(300f, 64f), new Vector2(0f, -10f), UiKit.Sun, pause.Resume, GameIcons.Play, UiKit.Ink, 28f);
        UiKit.Button(card, SettingsButtonNames.PauseSettings, "Settings", UiKit.Centre, new Vector2(300f, 64f), new Vector2(0f, -90f), UiKit.Sky, pause.OpenSettings, GameIcons.Gear, UiKit.Ink, 28f);
        return pause;
    }
}
