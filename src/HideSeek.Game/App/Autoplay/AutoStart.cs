using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.App;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// Plays through the screens as a player would, pressing their buttons by name: the mode button on the menu,
/// the close cross of a tutorial page or an advert, "no thanks" on the offers that interrupt a level, and next (or play again) on the end screen, optionally
/// on a chosen map (the executable's --autoplay and --map, demos and soak runs). What happens inside a
/// level is left to the characters.
/// </summary>
public sealed class AutoStart : Behaviour
{
    /// <summary>Real seconds a screen is looked at before its button is pressed, and the end screen's results.</summary>
    public const float Pause = 1f, EndScreenPause = 3f;

    /// <summary>The mode the levels are played in.</summary>
    public GameMode mode = GameMode.Hide;
    /// <summary>The map index the first level is played on; null keeps the one the stored rotation chose.</summary>
    public int? mapIndex;

    private string? _seen;
    private float _since;
    private Platform.Ads.AdPresenter? _adverts;

    /// <summary>Adds an auto-player to the game scene each time it loads.</summary>
    public static void WhenGameLoads(Scene scene, GameMode mode, int? mapIndex = null)
    {
        scene.sceneLoaded += (index, _) =>
        {
            if (index != GameScenes.GameScene) return;
            var start = scene.CreateGameObject("AutoStart").AddComponent<AutoStart>();
            start.mode = mode;
            start.mapIndex = mapIndex;
        };
    }

    // Created after the scene was built, so the controller has started (and made its first map) before this runs.
    protected override void Start()
    {
        var controller = GameController.instance;
        if (controller == null || mapIndex is not int map || map == controller.map_index) return;
        if ((uint)map >= (uint)controller.mapValue.listMaps.Count)
            throw new ArgumentOutOfRangeException(nameof(mapIndex), map, $"there are {controller.mapValue.listMaps.Count} maps");
        controller.map_index = map;
        controller.CreateMap(map);
    }

    protected override void Update()
    {
        var ui = UIManager.instance;
        if (ui == null) return;
        string? button = NextPress(ui);
        if (button != _seen)
        {
            _seen = button;
            _since = 0f;
            return;
        }
        if (button == null) return;
        _since += Time.unscaledDeltaTime;
        if (_since < (ui._endgamePanel.activeInHierarchy ? EndScreenPause : Pause)) return;
        UiSystem.Of(scene).Press(button);
        _seen = null;
    }

    // The close cross lives on the advert card alone, so while the presenter shows no card there is no need
    // to search the whole scene for it every frame. Without a presenter, search as before.
    private bool AdvertCardMayShow()
    {
        if (_adverts == null || _adverts.gameObject.isDestroyed) _adverts = scene.FindObjectOfType<Platform.Ads.AdPresenter>(includeInactive: true);
        return _adverts == null || _adverts.isCardShown;
    }

    /// <summary>The button a player would press on the screen shown now, or null while nothing asks for one.</summary>
    public string? NextPress(UIManager ui)
    {
        if (AdvertCardMayShow() && UiSystem.Of(scene).FindButton(Platform.Ads.AdPresenter.CloseButton) != null) return Platform.Ads.AdPresenter.CloseButton;
        if (ui.loadingAdsPanel.activeInHierarchy) return null;
        // A player who lets the free skin go, once the panel allows it.
        if (ui.freeSkinProgress is FreeSkinProgress { claimPanel.activeInHierarchy: true } bar) return bar.missOutButton.activeSelf ? FreeSkinButtonNames.MissOut : null;
        if (TutorialFirstTime.instance?.isShown == true) return TutorialPanelBuilder.CloseButton;
        if (ui.halfTimeObject.halfTimePanel is { activeInHierarchy: true }) return ButtonNames.HalfTimeClose;
        if (ui._bonusPanel.activeInHierarchy) return ButtonNames.SecondChanceDecline;
        if (ui._revivePanel.activeInHierarchy) return ButtonNames.ReviveDecline;
        if (ui._endgamePanel.activeInHierarchy) return ui.nextButton.activeSelf ? ButtonNames.Next : ButtonNames.PlayAgain;
        if (ui._selectMapPanel.activeInHierarchy) return ButtonNames.MapBack;
        if (ui._selectModePanel.activeInHierarchy) return mode == GameMode.Seek ? ButtonNames.Seek : ButtonNames.Hide;
        return null;
    }
}
