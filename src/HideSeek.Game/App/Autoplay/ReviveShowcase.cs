using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Ads;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// For demos and screenshots of a revive: a moment into a Hide level the human is put in front of the first
/// seeker and stands still until it is caught, then takes the revive offer and watches the advert to its end.
/// The autoplayer, which would close the advert at once, rests from then until the human is free again.
/// </summary>
public sealed class ReviveShowcase : Behaviour
{
    /// <summary>The --showcase name.</summary>
    public const string Name = "revive";

    /// <summary>Metres in front of the seeker the human is put.</summary>
    public const float InFrontMetres = 2f;

    /// <summary>Seconds the human reads the revive offer before taking it.</summary>
    public const float ReadSeconds = 1.5f;

    private float _playedFor, _readFor;
    private bool _placed, _accepted;

    protected override void Update()
    {
        var gc = GameController.instance;
        var ui = UIManager.instance;
        if (gc == null || ui == null || gc._mode != GameMode.Hide || gc._listPlayers.Count == 0 || gc._listPlayers[0] is not MainPlayer human) return;
        if (!_placed) Place(gc, human);
        else if (!_accepted && ui._revivePanel.activeInHierarchy) Read();
        else if (_accepted && AdvertRunOver()) UiSystem.Of(scene).Press(Platform.Ads.AdPresenter.CloseButton);
        else if (_accepted && human.IsFree && !ui._revivePanel.activeInHierarchy) Finish();
    }

    private void Place(GameController gc, MainPlayer human)
    {
        if (gc._gameState != GameState.Playing) return;
        _playedFor += Time.deltaTime;
        var seeker = gc._listPlayers.FirstOrDefault(p => p._role == Role.Seek);
        if (_playedFor < SkillShowcase.DelaySeconds || seeker == null || !human.IsFree) return;
        _placed = true;
        Log.Info($"showcase {Name}: the human stands before the seeker at frame {Time.frameCount}");
        Autoplay(false);
        human._fixedJoystick?.ResetJoystick();
        var at = seeker.transform.position + seeker.transform.forward * InFrontMetres;
        human.transform.position = new Vector3(at.X, human.transform.position.Y, at.Z);
    }

    private void Read()
    {
        _readFor += Time.unscaledDeltaTime;
        if (_readFor < ReadSeconds) return;
        _accepted = true;
        UiSystem.Of(scene).Press(ButtonNames.Revive);
    }

    // Watched to the end: the card waits for its close button.
    private bool AdvertRunOver() =>
        scene.FindObjectOfType<MediationAdsClient>()?.sdk?.currentShow is { isRunOver: true } &&
        UiSystem.Of(scene).FindButton(Platform.Ads.AdPresenter.CloseButton) != null;

    private void Finish()
    {
        Autoplay(true);
        Log.Info($"showcase {Name}: revived at frame {Time.frameCount}");
        enabled = false;
    }

    // The autoplayer's screen presses and its walking.
    private void Autoplay(bool on)
    {
        if (scene.FindObjectOfType<AutoStart>() is { } autoStart) autoStart.enabled = on;
        if (scene.FindObjectOfType<Autoplayer>() is { } autoplayer) autoplayer.enabled = on;
    }
}
