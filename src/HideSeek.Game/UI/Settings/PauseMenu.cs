using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Options;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI.Settings;

/// <summary>
/// Pausing a level: the pause key (Esc, or the pad's Start) or the HUD's pause button stops the level's
/// clock and shows the pause card (resume, settings); the same key, or Resume, goes on. Only a level in
/// play pauses: not one already stopped by an offer, a tutorial page or the end of the level.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The pause card.</summary>
    public GameObject card = null!;
    /// <summary>The settings page the card opens.</summary>
    public SettingsPanel settings = null!;
    /// <summary>The canvas both live on, shown while either is.</summary>
    public GameObject canvas = null!;
    /// <summary>The card's first button, focused when a key paused.</summary>
    public Button resume = null!;
    /// <summary>The screens, asked whether a level is in play.</summary>
    public UIManager ui = null!;

    private float _timeScaleBefore = 1f;

    /// <summary>True while the level stands paused (the card or the settings page from it on screen).</summary>
    public bool isPaused { get; private set; }

    /// <summary>Pauses the level, when one is in play and running.</summary>
    public void Pause(bool fromKeys)
    {
        if (isPaused || !CanPause()) return;
        isPaused = true;
        _timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        canvas.SetActive(true);
        card.SetActive(true);
        SoundManager.instance?.PlayClickSound();
        if (fromKeys) UiSystem.Of(scene).Focus(resume);
    }

    /// <summary>The level goes on.</summary>
    public void Resume()
    {
        if (!isPaused) return;
        isPaused = false;
        card.SetActive(false);
        settings.gameObject.SetActive(false);
        settings.controls.gameObject.SetActive(false);
        canvas.SetActive(false);
        Time.timeScale = _timeScaleBefore;
        SoundManager.instance?.PlayClickSound();
    }

    /// <summary>The settings page over the pause card; closing it comes back to the card.</summary>
    public void OpenSettings()
    {
        bool fromKeys = UiSystem.Of(scene).focusedButton != null;
        card.SetActive(false);
        settings.closed = () =>
        {
            card.SetActive(true);
            if (fromKeys) UiSystem.Of(scene).Focus(resume);
        };
        settings.Open(fromKeys);
    }

    protected override void Update()
    {
        var ui = UiSystem.Of(scene);
        if (ui.keysTaken) return;
        var bindings = PlayerOptions.Of(scene).bindings;
        if (!bindings.Pressed(scene.input, InputAction.Pause)) return;
        // On the pause card the key resumes; on the settings page over it, Back is the page's.
        if (isPaused)
        {
            if (!card.activeSelf) return;
            bindings.Use(scene.input, InputAction.Pause);
            Resume();
            return;
        }
        if (!CanPause()) return;
        bindings.Use(scene.input, InputAction.Pause);
        Pause(fromKeys: true);
    }

    private bool CanPause() =>
        this.ui.state == UIGameState.PlayGame && Time.timeScale > 0f && !AnyModalShown();

    // An offer, an advert or a tutorial page already holds the screen.
    private bool AnyModalShown()
    {
        foreach (var c in UiSystem.Of(scene).canvases)
            if (c.modal && c.gameObject != canvas && c.isShown) return true;
        return false;
    }
}
