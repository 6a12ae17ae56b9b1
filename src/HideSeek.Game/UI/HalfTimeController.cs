using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>
/// The half-time overlay: a tick-tock count from six, then the speed-up offer, which pauses the game until
/// it is taken or closed. Its beat stands in for the overlay animation's tick events.
/// </summary>
public sealed class HalfTimeController : Behaviour
{
    /// <summary>Ticks before the offer opens.</summary>
    public const int Ticks = 6;
    /// <summary>The ads placement of the offer and of its close.</summary>
    public const string Placement = "Speedup Half Time", ClosePlacement = "Half Time";

    /// <summary>The number counted down.</summary>
    public Text? _timeText;
    /// <summary>Ticks left.</summary>
    public int time = Ticks;
    /// <summary>The speed-up offer.</summary>
    public GameObject? halfTimePanel;
    /// <summary>The tick-tock count, put away while the offer is open.</summary>
    public GameObject? badge;
    /// <summary>Seconds (game time) between two ticks.</summary>
    public float tickSeconds = 0.5f;
    private float _beat;
    // The count is over and the offer waits for another card to be answered.
    private bool _due;

    protected override void OnEnable()
    {
        _beat = tickSeconds;
        badge?.SetActive(true);
        ShowTime();
    }

    protected override void Update()
    {
        // The count steps aside while another card is up; the level, and the count with it, stands still behind it.
        bool covered = UIManager.instance?.offerQueue.shown is { } card && card != OfferCard.HalfTime;
        badge?.SetActive(!covered && halfTimePanel is not { activeSelf: true });
        if (_due || halfTimePanel is { activeSelf: true }) return;
        _beat -= Time.deltaTime;
        if (_beat > 0f) return;
        _beat += tickSeconds;
        AnimEvent_TickTock();
    }

    /// <summary>One tick: counts down, and after the last one the offer comes due.</summary>
    public void AnimEvent_TickTock()
    {
        time -= 1;
        ShowTime();
        if (time >= 0) return;
        time = Ticks;
        ShowTime();
        _due = true;
        if (UIManager.instance is { } ui) ui.offerQueue.Due(OfferCard.HalfTime, Open);
        else Open();
    }

    // Opens the offer and pauses the game, unless the level ended while it waited its turn.
    private void Open()
    {
        if (!_due) return;
        _due = false;
        if (GameController.instance is not { _gameState: GameState.Playing })
        {
            ResetHalfTime();
            return;
        }
        halfTimePanel?.SetActive(true);
        badge?.SetActive(false);
        if (SoundManager.instance is { } sound) sound.PlaySoundWithSource(sound.halfTime, sound.rengrengrengClip, false, 1f);
        Time.timeScale = 0f;
    }

    private void ShowTime()
    {
        if (_timeText != null) _timeText.text = Math.Max(time, 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The speed-up offer: a rewarded ad without a ticket use.</summary>
    public void ContinueGame_Ads()
    {
        SoundManager.instance?.PlayClickSound();
        UIManager.instance?.RewardedOffer(Placement, ContinueGame);
    }

    /// <summary>The speed-up: the human runs faster for a while (and is freed if caught).</summary>
    public void ContinueGame()
    {
        Time.timeScale = 1f;
        if (SoundManager.instance is { } sound) sound.StopSound(sound.halfTime);
        UIManager.instance?.Revive(false);
        if (GameController.instance is { _listPlayers.Count: > 0 } gc)
        {
            var human = gc._listPlayers[0];
            human.Skill_Speedup_AfterHalfTime();
            SoundManager.instance?.PlaySkillSound(human.transform.position);
        }
        Close();
    }

    /// <summary>Closes the offer without the speed-up.</summary>
    public void TapToClose()
    {
        UIManager.instance?.offers.ads.ShowInterstitial(ClosePlacement);
        Time.timeScale = 1f;
        Close();
    }

    /// <summary>Back to six ticks, the overlay hidden. A level that ends in the frame the offer opened would
    /// otherwise keep the game paused behind a hidden panel, and the end screen, which waits in game time, never comes.</summary>
    public void ResetHalfTime()
    {
        time = Ticks;
        _due = false;
        if (SoundManager.instance is { } sound) sound.StopSound(sound.halfTime);
        if (halfTimePanel is { activeSelf: true })
        {
            halfTimePanel.SetActive(false);
            Time.timeScale = 1f;
        }
        gameObject.SetActive(false);
    }

    private void Close()
    {
        halfTimePanel?.SetActive(false);
        gameObject.SetActive(false);
    }
}
