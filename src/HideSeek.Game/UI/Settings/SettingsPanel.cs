using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Options;

namespace HideSeek.Game.UI.Settings;

/// <summary>
/// The settings page: the two volumes, the window's fullscreen, size and UI scale (greyed without a window),
/// the game's own options, the controls page and "reset to defaults". Each press applies at once; the
/// options say they changed, and the desktop program keeps them with the window.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>A volume press moves it this many percent.</summary>
    public const int VolumeStep = 10;

    public Text music = null!, effects = null!, fullscreen = null!, windowSize = null!, uiScale = null!;
    public Text captions = null!, reducedMotion = null!, highContrast = null!, colourShapes = null!;
    /// <summary>The buttons that only a window can answer.</summary>
    public readonly List<Button> windowButtons = new();
    /// <summary>The controls page, opened from here.</summary>
    public ControlsPanel controls = null!;
    /// <summary>The row the focus goes to when the page opens from the keys.</summary>
    public Button first = null!;
    /// <summary>Called when the page closes (back to the menu or the pause card).</summary>
    public Action? closed;

    private PlayerOptions options => PlayerOptions.Of(scene);
    private (int, int) _shownSize;

    /// <summary>Shows the page; the focus ring starts on its first row when the keys or pad opened it.</summary>
    public void Open(bool fromKeys)
    {
        gameObject.SetActive(true);
        Show();
        if (fromKeys) UiSystem.Of(scene).Focus(first);
    }

    /// <summary>Back: the page closes.</summary>
    public void Close()
    {
        gameObject.SetActive(false);
        closed?.Invoke();
    }

    public void MusicStep(int by) => Volume(v => scene.audio.musicVolume = v, scene.audio.musicVolume, by);
    public void EffectsStep(int by) => Volume(v => scene.audio.effectsVolume = v, scene.audio.effectsVolume, by);

    public void FlipFullscreen() => Window(w => w.fullscreen = !w.fullscreen);
    public void SizeStep(int by) => Window(w => { var (width, height) = WindowSizes.Next(w.size, by); w.Resize(width, height); });
    public void ScaleStep(int by) => Window(w => w.uiScale = WindowSizes.NextScale(w.uiScale, by));

    public void FlipCaptions() => Change(() => options.captions = !options.captions);
    public void FlipReducedMotion() => Change(() => options.reducedMotion = !options.reducedMotion);
    public void FlipHighContrast() => Change(() => options.highContrast = !options.highContrast);
    public void FlipColourShapes() => Change(() => options.colourShapes = !options.colourShapes);

    /// <summary>Every setting back to how a first start has it: full volume, windowed, the default keys.</summary>
    public void ResetToDefaults()
    {
        scene.audio.musicVolume = scene.audio.effectsVolume = 1f;
        Change(options.ResetToDefaults);
    }

    /// <summary>Opens the controls page over this one.</summary>
    public void OpenControls()
    {
        bool fromKeys = UiSystem.Of(scene).focusedButton != null;
        SoundManager.instance?.PlayClickSound();
        gameObject.SetActive(false);
        controls.Open(fromKeys, () => Open(fromKeys));
    }

    protected override void Update()
    {
        // The window may be resized by hand while the page is open.
        if (options.window is { } w && w.size != _shownSize) Show();
    }

    private void Volume(Action<float> set, float now, int by)
    {
        int percent = Math.Clamp((int)MathF.Round(now * 100f / VolumeStep) * VolumeStep + by * VolumeStep, 0, 100);
        set(percent / 100f);
        Change(options.NoteChanged); // the volumes are kept with the options
    }

    private void Window(Action<IWindowControls> act)
    {
        if (options.window is not { } w) return;
        act(w);
        Change(options.NoteChanged);
    }

    private void Change(Action act)
    {
        act();
        SoundManager.instance?.PlayClickSound();
        Show();
    }

    /// <summary>Writes every row's value.</summary>
    public void Show()
    {
        var o = options;
        music.text = Percent(scene.audio.musicVolume);
        effects.text = Percent(scene.audio.effectsVolume);
        var w = o.window;
        _shownSize = w?.size ?? default;
        fullscreen.text = w == null ? "Fullscreen: no window" : "Fullscreen: " + OnOff(w.fullscreen);
        windowSize.text = w == null ? "—" : $"{w.size.width}×{w.size.height}";
        uiScale.text = w == null ? "—" : w.uiScale + " %";
        foreach (var b in windowButtons) b.interactable = w != null;
        captions.text = "Captions: " + OnOff(o.captions);
        reducedMotion.text = "Reduced motion: " + OnOff(o.reducedMotion);
        highContrast.text = "High contrast: " + OnOff(o.highContrast);
        colourShapes.text = "Shapes beside colours: " + OnOff(o.colourShapes);
    }

    private static string Percent(float volume) => (int)MathF.Round(volume * 100f) + " %";
    private static string OnOff(bool on) => on ? "On" : "Off";
}
