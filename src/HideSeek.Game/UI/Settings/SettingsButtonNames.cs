using HideSeek.Game.Options;

namespace HideSeek.Game.UI.Settings;

/// <summary>The names of the settings, controls and pause buttons: what tests, the keyboard and the autoplay press.</summary>
public static class SettingsButtonNames
{
    public const string Open = "SettingsButton", Pause = "PauseButton";
    public const string Resume = "ResumeButton", PauseSettings = "PauseSettingsButton";
    public const string MusicDown = "MusicDownButton", MusicUp = "MusicUpButton", EffectsDown = "EffectsDownButton", EffectsUp = "EffectsUpButton";
    public const string Fullscreen = "FullscreenButton", SizeDown = "WindowSizeDownButton", SizeUp = "WindowSizeUpButton";
    public const string ScaleDown = "UiScaleDownButton", ScaleUp = "UiScaleUpButton";
    public const string Captions = "CaptionsButton", ReducedMotion = "ReducedMotionButton", HighContrast = "HighContrastButton", ColourShapes = "ColourShapesButton";
    public const string Controls = "ControlsButton", Reset = "ResetSettingsButton", Back = "SettingsBackButton", ControlsBack = "ControlsBackButton";

    /// <summary>The controls page's button that binds a key to <paramref name="action"/>.</summary>
    public static string BindKey(InputAction action) => "BindKey" + action + "Button";

    /// <summary>The controls page's button that binds a gamepad button to <paramref name="action"/>.</summary>
    public static string BindPad(InputAction action) => "BindPad" + action + "Button";
}
