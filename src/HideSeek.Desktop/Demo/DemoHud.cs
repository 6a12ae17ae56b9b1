/*
 * Builds the overlay as a tree of objects under one Canvas and wires it to the rest of the demo:
 * the Lights button calls the given DemoLighting, and the finished Joystick goes back to the
 * caller. Label makes the text objects for both the banner and the button. No reference is kept
 * here, so a second Build would add a second overlay.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Desktop.Demo;

/// <summary>The demo's screen overlay: a title with coloured words, a hint, a lights button and the joystick.</summary>
internal static class DemoHud
{
    /// <summary>Builds the canvas; returns the joystick the player's runner reads.</summary>
    public static Joystick Build(Scene scene, DemoLighting lighting)
    {
        var canvas = scene.CreateGameObject("HUD").AddComponent<Canvas>();

        var banner = scene.CreateGameObject("Banner", canvas.transform);
        banner.AddComponent<RectTransform>().Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(500f, 96f), new Vector2(0f, -20f));
        var plate = banner.AddComponent<Image>();
        plate.sprite = UiSprites.Rounded;
        plate.color = new Color(0.1f, 0.12f, 0.25f, 0.55f);
        Label(scene, banner, "Title", "<color=#FFD166>HIDE</color> & <color=#EF476F>SEEK</color>", 40f, new Vector2(0f, 14f));
        Label(scene, banner, "Hint", "WASD / arrows or drag the stick · L: lights", 19f, new Vector2(0f, -26f));

        var button = scene.CreateGameObject("Lights", canvas.transform);
        button.AddComponent<RectTransform>().Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(150f, 64f), new Vector2(-24f, 40f));
        var face = button.AddComponent<Image>();
        face.sprite = UiSprites.Rounded;
        face.color = Color.FromHex("#FFD166");
        face.shadow = true;
        // The button calls the same Toggle as the L key, so both flip the one isDark flag and
        // cannot get out of step.
        button.AddComponent<Button>().onClick.AddListener(lighting.Toggle);
        // Label returns white text, so the caption is recoloured afterwards to stand out on the
        // yellow face.
        var caption = Label(scene, button, "Caption", "Lights", 26f, Vector2.Zero);
        caption.color = Color.FromHex("#3D2C8D");

        var area = scene.CreateGameObject("JoystickPanel", canvas.transform);
        area.AddComponent<RectTransform>().Stretch(Vector2.Zero, new Vector2(0.7f, 0.45f));
        // The panel's own image is fully transparent; only the ring and handle inside it are seen.
        area.AddComponent<Image>().color = Color.clear;
        var stick = area.AddComponent<Joystick>();
        var ring = scene.CreateGameObject("Base", area.transform);
        var ringRect = ring.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(190f, 190f));
        var ringImage = ring.AddComponent<Image>();
        ringImage.sprite = UiSprites.Circle;
        ringImage.color = new Color(1f, 1f, 1f, 0.35f);
        // A child of the ring, so its place is relative to the ring and it moves along with it.
        var knob = scene.CreateGameObject("Handle", ring.transform);
        var knobRect = knob.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));
        var knobImage = knob.AddComponent<Image>();
        knobImage.sprite = UiSprites.Circle;
        knobImage.color = new Color(1f, 1f, 1f, 0.9f);
        knobImage.shadow = true;
        stick.background = ringRect;
        stick.handle = knobRect;
        return stick;
    }

    private static Text Label(Scene scene, GameObject parent, string name, string content, float size, Vector2 at)
    {
        var go = scene.CreateGameObject(name, parent.transform);
        // The box height follows the font size: 40 gives 56 and 19 gives 26.6. The width stays
        // 480, which fits the 500-wide banner but is wider than the 150-wide Lights button.
        go.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(480f, size * 1.4f), at);
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = Color.white;
        return text;
    }
}
