using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.UI;
using HideSeek.Game.UI.Settings;
using HideSeek.Game.UI.Tutorials;

namespace HideSeek.Game.RandomPlay;

/// <summary>Counts the frames random play spent on each screen, so a run shows what it reached.</summary>
public sealed class ScreenTally
{
    /// <summary>The screens, in the order the report lists them.</summary>
    public static readonly string[] Names = ["menu", "map picker", "shop", "tutorial", "level", "revive", "second chance", "half-time", "end screen", "advert", "unfocused", "paused"];

    private readonly int[] _frames = new int[Names.Length];
    private PauseMenu? _pause;

    /// <summary>Counts this frame against every screen shown.</summary>
    public void Count(Scene scene)
    {
        var ui = UIManager.instance;
        // The singletons of an earlier game in this process stay until this one's game scene opens.
        if (ui?.wallet == null || ui.gameObject.scene != scene) return;
        Add(0, ui._selectModePanel.activeInHierarchy);
        Add(1, ui._selectMapPanel.activeInHierarchy);
        Add(2, ui.shopCanvas is { activeInHierarchy: true });
        Add(3, TutorialFirstTime.instance is { isShown: true } tutorial && tutorial.scene == scene);
        Add(4, ui._gameplayPanel.activeInHierarchy);
        Add(5, ui._revivePanel.activeInHierarchy);
        Add(6, ui._bonusPanel.activeInHierarchy);
        Add(7, ui.halfTimeObject.halfTimePanel is { activeInHierarchy: true });
        Add(8, ui._endgamePanel.activeInHierarchy);
        Add(9, UiSystem.Of(scene).FindButton(Platform.Ads.AdPresenter.CloseButton) != null);
        Add(10, scene.isApplicationPaused);
        if (_pause?.gameObject.scene != scene) _pause = scene.FindObjectOfType<PauseMenu>(includeInactive: true);
        Add(11, _pause is { isPaused: true });
    }

    /// <summary>"screen frames, …" for every screen reached.</summary>
    public override string ToString() =>
        string.Join(", ", Names.Select((name, i) => $"{name} {_frames[i]}"));

    private void Add(int screen, bool shown)
    {
        if (shown) _frames[screen]++;
    }
}
