using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Game.Characters;

/// <summary>
/// The on-screen controls of the human character: the joystick over the lower part of the screen (a
/// mouse drag, the keys and a gamepad all feed it) and the hide button, which Space or the gamepad's A
/// also press.
/// </summary>
public static class CharacterControls
{
    /// <summary>Name of the hide button, as tests and the autoplayer press it.</summary>
    public const string HideButton = "HideUnderBoxButton";
    /// <summary>Sides of the stick's base and knob and of the hide button, in canvas units.</summary>
    public const float BaseSize = 200f, KnobSize = 84f, ButtonSize = 130f;

    /// <summary>Adds the controls canvas for <paramref name="human"/> and hands it the joystick.</summary>
    public static Canvas Build(Scene scene, MainPlayer human)
    {
        var canvas = scene.CreateGameObject("Controls").AddComponent<Canvas>();

        var area = scene.CreateGameObject("JoystickPanel", canvas.transform);
        area.AddComponent<RectTransform>().Stretch(Vector2.Zero, new Vector2(1f, 0.6f));
        area.AddComponent<Image>().color = Color.clear;
        var stick = area.AddComponent<Joystick>();
        var stickBase = scene.CreateGameObject("Base", area.transform);
        stick.background = stickBase.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(BaseSize));
        var ring = stickBase.AddComponent<Image>();
        ring.sprite = UiSprites.Circle;
        ring.color = new Color(1f, 1f, 1f, 0.3f);
        var knob = scene.CreateGameObject("Handle", stickBase.transform);
        stick.handle = knob.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(KnobSize));
        var knobImage = knob.AddComponent<Image>();
        knobImage.sprite = UiSprites.Circle;
        knobImage.color = new Color(1f, 1f, 1f, 0.75f);
        human._fixedJoystick = stick;

        var hide = scene.CreateGameObject(HideButton, canvas.transform);
        hide.AddComponent<RectTransform>().Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(ButtonSize), new Vector2(-30f, 40f));
        hide.AddComponent<Image>().sprite = UiSprites.Rounded;
        hide.GetComponent<Image>()!.color = new Color(0.98f, 0.62f, 0.22f);
        var button = hide.AddComponent<Button>();
        button.hotkey = Key.Space;
        button.gamepadButton = GamepadButton.A;
        button.onClick.AddListener(human.HideUnderBox);
        var label = scene.CreateGameObject("Label", hide.transform);
        label.AddComponent<RectTransform>().StretchFull();
        var text = label.AddComponent<Text>();
        text.text = "HIDE";
        text.fontSize = 34f;

        canvas.gameObject.AddComponent<HideButtonShown>().Watch(human, hide);
        return canvas;
    }
}
