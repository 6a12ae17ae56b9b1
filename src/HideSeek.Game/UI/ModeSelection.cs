using HideSeek.Game.Audio;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>
/// The Hide and Seek buttons: with the network up, the camera glides from the menu view to the play view
/// of the chosen mode, then the level starts and the HUD opens.
/// </summary>
public sealed class ModeSelection
{
    /// <summary>The popup when the device has no network.</summary>
    public const string NoInternet = "No Internet!";
    /// <summary>The timer of a fresh level.</summary>
    public const string FreshTimer = "01:00";

    private readonly UIManager _ui;

    public ModeSelection(UIManager ui) => _ui = ui;

    /// <summary>Which mode the move leads into.</summary>
    public bool _modeHide, _modeSeek;

    /// <summary>Forgets the chosen mode (between levels).</summary>
    public void Clear() => _modeHide = _modeSeek = false;

    /// <summary>A mode button: starts the move to the mode's play view, or says there is no network.</summary>
    public void Select(GameMode mode)
    {
        if (!_ui.isNetworkReachable)
        {
            _ui.SetActive_CheckInternet(true, NoInternet);
            return;
        }
        _ui.MenuInterstitial(mode == GameMode.Seek ? "Select Seek Mode" : "Select Hide Mode");
        SoundManager.instance?.PlayClickSound();
        SoundManager.instance?.PlayBGSound(mode);
        _modeHide = mode == GameMode.Hide;
        _modeSeek = mode == GameMode.Seek;
        _ui._selectModePanel.SetActive(false);
        _ui._isBeforePlay = false;
        var gc = GameController.instance;
        if (gc?.curMap == null) return;
        gc.SetupCamera3Position(mode);
        ShowModePieces(mode);
        float playFieldOfView = MenuCameraMoves.PlayFieldOfView(mode, _ui.tuning);
        var input = _ui.Input;
        var frame = _ui.playFrame.Frame(input.screenWidth, input.screenHeight);
        var target = gc.PlayViewAnchor(mode)?.position ?? gc.curMap.cameraPosition_3.position;
        _ui.moves.ConfinePlayView(gc.curMap.cameraPosition_3, target, playFieldOfView, gc.curMap.playView, frame);
        _ui.moves.BeginModeMove(gc.curMap.cameraPosition_3, playFieldOfView);
    }

    /// <summary>One frame of the move; starts the level once the play view is reached.</summary>
    public void Step(float dt)
    {
        var gc = GameController.instance;
        if (gc?.curMap == null) return;
        var mode = _modeSeek ? GameMode.Seek : GameMode.Hide;
        bool arrived = _ui.moves.ModeMove(dt, gc.curMap.cameraPosition_3, MenuCameraMoves.PlayFieldOfView(mode, _ui.tuning));
        if (!arrived) return;
        if (_modeHide) Begin(GameMode.Hide);
        else if (_modeSeek) Begin(GameMode.Seek);
    }

    // The follow camera keeps the view the move was aimed at: where the third camera point stands from the
    // spot it was aimed above (the centre in Hide, the first seeker spot in Seek), before the view was kept
    // over the map, so the followed character is centred wherever the map allows.
    private void KeepPlayView(GameController? gc, GameMode mode)
    {
        if (gc?.curMap == null) return;
        var anchor = gc.PlayViewAnchor(mode);
        if (anchor != null) _ui.moves.camera.offset = MapPlacement.PlayViewOffset(mode, anchor);
    }

    /// <summary>The end of the move: the level starts in <paramref name="mode"/> with the HUD.</summary>
    public void Begin(GameMode mode)
    {
        _ui.moves.EndModeMove(MenuCameraMoves.PlayFieldOfView(mode, _ui.tuning));
        _ui._timeCountText.text = FreshTimer;
        var gc = GameController.instance;
        KeepPlayView(gc, mode);
        if (mode == GameMode.Seek) gc?.StartSeekGame();
        else gc?.StartHideGame();
        _ui._gameplayPanel.SetActive(true);
        _ui._joystickPanel.SetActive(true);
        _ui._dragToMove.SetActive(true);
        ShowModePieces(mode);
    }

    // The HUD pieces of the mode: the hide button in Hide levels only; the deliveries in both, since in Seek
    // they are what the seeker races against.
    private void ShowModePieces(GameMode mode)
    {
        _ui.hideUnderBoxButton.SetActive(mode == GameMode.Hide);
        _ui.objectPanel.SetActive(true);
    }
}
