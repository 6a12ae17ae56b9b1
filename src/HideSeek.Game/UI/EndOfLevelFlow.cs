using HideSeek.Engine.Core;
using HideSeek.Game.Ads;
using HideSeek.Game.Audio;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>
/// What happens as a level ends or is about to: the time-out and its second chance, the revive offer, the
/// end screen, extra time after a win, starting invisible, and leaving the end screen for the menu.
/// </summary>
public sealed class EndOfLevelFlow
{
    /// <summary>Seconds of play the second chance gives.</summary>
    public const int SecondChanceSeconds = 20;
    /// <summary>Free hiders a human seeker may leave and still win, and the Hide quota at time-out.</summary>
    public const int SeekMaxFreeHiders = 2, HideQuota = 6;
    /// <summary>The second-chance messages.</summary>
    public const string SeekMessage = "FIND AT LEAST 04 PLAYERS", HideMessage = "FIND AT LEAST 06 BOXS";

    /// <summary>The three ways out of the end screen.</summary>
    public enum Exit { Next, Skip, PlayAgain }

    /// <summary>Uses left in this level of the second chance and of extra time after a win.</summary>
    public int _maxTimeSecondChance = 1, _maxTimeBonus = 1;
    /// <summary>The free-skin step was given in this level.</summary>
    public bool isProgressYet;

    private readonly UIManager _ui;
    private readonly IAdsClient _ads;
    private readonly DataController _data;
    private readonly LoseTips _tips;

    public EndOfLevelFlow(UIManager ui, IAdsClient ads, DataController data, LoseTips tips)
    {
        _ui = ui;
        _ads = ads;
        _data = data;
        _tips = tips;
    }

    /// <summary>A fresh level: one second chance and one extra time again, and the free-skin step still to give.</summary>
    public void ResetLevelUses()
    {
        isProgressYet = false;
        _maxTimeSecondChance = _maxTimeBonus = 1;
    }

    private static GameController gc => GameController.instance ?? throw new InvalidOperationException("no game controller in the scene");
    private static SoundManager? sound => SoundManager.instance;
    private static Player human => gc._listPlayers[0];
    private Time time => _ui.Time;

    /// <summary>The timer reached 0:00.</summary>
    public void TimeUp()
    {
        _ui.state = UIGameState.EndGame;
        if (sound is { } s) s.StopSound(s.fifthteenSecSound);
        gc.DropAllObjs();
        if (_maxTimeSecondChance > 0) SecondChance();
        else EndNormally();
    }

    /// <summary>Opens the second-chance offer when the level falls short, or ends it.</summary>
    public void SecondChance()
    {
        var controller = gc;
        controller.levelState.Enter(GameState.Endgame);
        if (controller._mode == GameMode.Seek)
        {
            if (controller.countHiders <= SeekMaxFreeHiders) EndNormally();
            else OpenOffer(SeekMessage, xray: true);
            return;
        }
        if (controller.maxObjects - controller.countLeftObjects >= HideQuota) { EndNormally(); return; }
        if (human._isFree || _ui._maxTimeRevive <= 0) OpenOffer(HideMessage, xray: false);
        else EndNormally();
    }

    private void EndNormally()
    {
        CloseRevive();
        gc.DanceAfterTimeOut();
        _ui.Invoke(nameof(UIManager.WaitAndEndgame), UIManager.EndScreenDelay);
    }

    // The card waits its turn behind another; by then the level may have been decided.
    private void OpenOffer(string message, bool xray) => _ui.offerQueue.Due(OfferCard.SecondChance, () =>
    {
        if (gc._result != Result.Unknown) return;
        time.timeScale = 0f;
        _ui._bonusPanel.SetActive(true);
        HideJoystick();
        _ui._notifyReviveText.text = message;
        _ui._secondChance_ExtraTime.SetActive(!xray);
        _ui._secondChance_Xray.SetActive(xray);
    });

    /// <summary>The second chance taken: twenty more seconds (with x-ray for a seeker).</summary>
    public void BonusAfterTimeout()
    {
        time.timeScale = 1f;
        sound?.PlayClickSound();
        _ui.UpdateTicket();
        _ui._joystickPanel.SetActive(true);
        _maxTimeSecondChance -= 1;
        if (gc._mode == GameMode.Seek)
        {
            human.Skill_BonusTime_And_Xray_AfterEndGame();
            sound?.PlaySkillSound(human.transform.position);
            _ui.BonusTime(SecondChanceSeconds);
        }
        else
        {
            _ui.BonusTime(SecondChanceSeconds);
            human.Skill_Invisible_AfterCaught(false);
        }
        _ui.state = UIGameState.PlayGame;
        gc.levelState.Enter(GameState.Playing);
        _ui._bonusPanel.SetActive(false);
    }

    /// <summary>The second chance declined: the level ends as a plain time-out.</summary>
    public void DeclineSecondChance()
    {
        sound?.PlayClickSound();
        time.timeScale = 1f;
        _ui._bonusPanel.SetActive(false);
        _ui._joystickPanel.SetActive(true);
        EndNormally();
    }

    /// <summary>Opens the end screen for the result decided by the controller, if any.</summary>
    public void WaitAndEndgame()
    {
        if (gc._result == Result.Win) EndGame(true);
        else if (gc._result == Result.Lose) EndGame(false);
    }

    /// <summary>Every character stops.</summary>
    public void DanceAfterGame()
    {
        gc.levelState.Enter(GameState.Endgame);
        foreach (var player in gc._listPlayers) player.StopGame();
    }

    /// <summary>The human hider was caught: the revive offer comes due.</summary>
    public void ReviveOrNot() => _ui.offerQueue.Due(OfferCard.Revive, OpenRevive);

    // Only for a caged hider in a level still in play with a revive left; the level stands still while it is up.
    private void OpenRevive()
    {
        if (gc._mode == GameMode.Seek || human._isFree || _ui.state != UIGameState.PlayGame || _ui._maxTimeRevive <= 0) return;
        _ui._revivePanel.SetActive(true);
        HideJoystick();
        time.timeScale = 0f;
    }

    /// <summary>Revives the human (the reward) or only closes the offer.</summary>
    public void Revive(bool isButton)
    {
        if (isButton)
        {
            sound?.PlayClickSound();
            _ui._joystickPanel.SetActive(true);
            _ui.UpdateTicket();
            _ui._maxTimeRevive -= 1;
            human.Skill_Invisible_AfterCaught(true);
            sound?.PlaySkillSound(human.transform.position);
            gc.SavePlayerSucceed();
        }
        CloseRevive();
        _ui._joystickPanel.SetActive(true);
    }

    /// <summary>"No thanks" on the revive: the offer closes, and with no hider left free the level is lost at once.</summary>
    public void DeclineRevive()
    {
        sound?.PlayClickSound();
        Revive(false);
        gc.EndIfAllCaught();
    }

    /// <summary>Puts the revive offer away, and the level goes on if it stood still for it.</summary>
    public void CloseRevive()
    {
        if (!_ui._revivePanel.activeSelf) return;
        _ui._revivePanel.SetActive(false);
        time.timeScale = 1f;
    }

    /// <summary>Shows the end screen.</summary>
    public void EndGame(bool isWin)
    {
        var controller = gc;
        CloseRevive();
        _ui._extraTimeButton.SetActive(false);
        _ui._gameplayPanel.SetActive(false);
        HideJoystick();
        _ui._endgamePanel.SetActive(true);
        _ui._wheel.confetti?.SetActive(false);
        human.StopFireWork();
        if (sound is { } s) s.PlaySoundWithSource(s.endGameSound, isWin ? s.winningClip : s.loseClip, false, 1f);
        _ui._winImage.SetActive(isWin);
        _ui._loseImage.SetActive(!isWin);
        _ui.skipButton.SetActive(!isWin);
        _ui.nextButton.SetActive(isWin);
        if (isWin)
        {
            // A wheel over no gold would multiply nothing: it is not offered.
            if (!_ui.isBonusYet) _ui._wheel.SetActive(_ui.goldCollected + _ui.goldRescued > 0);
            if (!isProgressYet)
            {
                isProgressYet = true;
                _ui.freeSkinProgress.Progress();
            }
            controller._checkingRes = Result.Win;
            Analytics.Analytics.LogLevelCompleted((controller.level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            _ui._wheel.SetActive(false);
            controller._checkingRes = Result.Lose;
        }

        bool seek = controller._mode == GameMode.Seek;
        // The tip says why the level was lost: by the end that decided it, with the level's own figures.
        int delivered = controller.maxObjects - controller.countLeftObjects;
        string? tip = isWin ? null : _tips.For(controller._mode, controller.endCause, UIManager.Hiders - controller.countHiders, delivered, controller.maxObjects);
        _ui._loseTipText.text = tip ?? "";
        _ui._loseTipText.transform.parent!.gameObject.SetActive(tip != null);
        _ui._endgameInSeeker.SetActive(seek);
        _ui._endgameInHider.SetActive(!seek);
        if (seek) FillHiderList(controller);
        else
        {
            _ui._goldCollectedText.text = _ui.goldCollected.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _ui._goldRescuedText.text = _ui.goldRescued.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        bool somethingLeft = seek ? controller.countHiders > 0 : controller.countLeftObjects > 0;
        if (isWin && somethingLeft && _maxTimeBonus > 0)
        {
            _maxTimeBonus -= 1;
            // Behind the free-skin claim it waits for that to close, if the end screen is still up by then.
            _ui.offerQueue.Due(OfferCard.ExtraTime, () => _ui._extraTimeButton.SetActive(_ui._endgamePanel.activeSelf));
        }
        _ui.moves.camera.follow = null;
    }

    // Caught hiders first, then the free ones, each in the controller's order.
    private void FillHiderList(GameController controller)
    {
        var hiders = controller._listPlayers.Where(p => p.GetRole != Role.Seek).ToList();
        var lines = hiders.Where(p => !p._isFree).Select(p => (p.namePlayer, true))
            .Concat(hiders.Where(p => p._isFree).Select(p => (p.namePlayer, false))).ToList();
        for (int i = 0; i < _ui._listNameOfHiders.Count; i++)
        {
            var line = _ui._listNameOfHiders[i];
            line.gameObject.SetActive(i < lines.Count);
            if (i < lines.Count) line.SetNameOfHider(lines[i].Item1, lines[i].Item2);
        }
    }

    /// <summary>Extra time after a win: the level resumes for twenty seconds.</summary>
    public void ContinueGame()
    {
        sound?.PlayClickSound();
        _ui.UpdateTicket();
        _ui._extraTimeButton.SetActive(false);
        _ui.freeSkinProgress.ProgressComplete();
        _ui._endgamePanel.SetActive(false);
        _ui._gameplayPanel.SetActive(true);
        _ui._joystickPanel.SetActive(true);
        gc.ContinueGame();
    }

    /// <summary>The start-invisible reward: a ticket, then the Hide mode.</summary>
    public void StartInvisible()
    {
        _ui.isInvisible = true;
        _ui.UpdateTicket();
        _ui.SelectHideModeButton();
    }

    /// <summary>Leaves the end screen for the main menu, with the next level or the same one.</summary>
    public void Leave(Exit exit)
    {
        var controller = gc;
        if (exit == Exit.Next) _ads.ShowInterstitial("Next Level");
        else if (exit == Exit.PlayAgain) _ads.ShowInterstitial("PlayAgain");
        _data.Save_First_Level(0);
        _ui.ResetHalfTime();
        _ui.offerQueue.Clear();
        _ui.StopAllCoroutines();
        sound?.PlayClickSound();
        sound?.ResetAllSound();
        controller.lightCaster?.ClearFOV();
        controller.warningOrange?.ActiveWarning(false);
        if (exit != Exit.PlayAgain && controller._result != Result.Win) _ui.UpdateTicket();

        _ui.moves.camera.follow = null;
        time.timeScale = 1f;
        _ui.ResetTime();
        controller.TimePerLevel();
        controller.RestartGame();
        controller.NextLevel(exit != Exit.PlayAgain);

        _ui.state = UIGameState.MainMenu;
        _ui._gameplayPanel.SetActive(false);
        HideJoystick();
        _ui._selectModePanel.SetActive(true);
        _ui.freeSkinProgress.ProgressComplete();
        _ui._endgamePanel.SetActive(false);
        _ui._revivePanel.SetActive(false);
        _ui._bonusPanel.SetActive(false);
        _ui.moves.RestartIntro();
    }

    private void HideJoystick()
    {
        _ui._joystickPanel.SetActive(false);
        _ui.joyStick.ResetJoystick();
    }
}
