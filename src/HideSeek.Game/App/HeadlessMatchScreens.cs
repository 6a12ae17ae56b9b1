using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>
/// The screens' state while the game scene runs without its UI: it keeps what the match reads and
/// writes (phase, flags, counters, the opened end screen), runs the waiting countdown and the level
/// timer that ends a level on time (ticked by <see cref="HeadlessLevelClock"/>), and draws nothing;
/// the UI manager replaces it.
/// </summary>
public sealed class HeadlessMatchScreens : IMatchScreens
{
    /// <summary>Seconds of the waiting countdown and of a level.</summary>
    public const int WaitingSeconds = 5, LevelSeconds = 60;
    /// <summary>Seconds between the time-out and the end screen.</summary>
    public const float EndScreenDelay = 3f;

    /// <summary>Minutes and seconds left on the level timer, and what is left of the current second.</summary>
    public int _minute { get; private set; } = LevelSeconds / 60;
    /// <inheritdoc cref="_minute"/>
    public int _second { get; private set; } = LevelSeconds % 60;
    private float _oneSec = 1f;
    /// <summary>Waiting countdown left, in seconds; 0 when not counting.</summary>
    public float timeWaiting { get; private set; }
    /// <summary>Gold gained this level, by kind.</summary>
    public int goldRescued { get; private set; }
    /// <inheritdoc cref="goldRescued"/>
    public int goldCollected { get; private set; }
    /// <summary>The movement hint was dismissed.</summary>
    public bool dragHintHidden { get; private set; }
    private float _endScreenIn;

    /// <inheritdoc/>
    public UIGameState state { get; set; } = UIGameState.MainMenu;
    /// <inheritdoc/>
    public bool isInvisible { get; set; }
    /// <inheritdoc/>
    public bool _followToMainPlayer { get; set; }
    /// <inheritdoc/>
    public bool _isBeforePlay { get; set; }
    /// <inheritdoc/>
    public int _maxTimeRevive { get; set; }
    /// <inheritdoc/>
    public int indexSkinPlayer { get; set; }
    /// <inheritdoc/>
    public int indexSkinBox { get; set; }

    /// <inheritdoc/>
    public int ticket { get; set; }
    /// <summary>The "check your internet" popup's message while it is shown, else null.</summary>
    public string? checkInternetMessage { get; private set; }
    /// <summary>The advertisement's loading overlay is shown.</summary>
    public bool loadingAds { get; private set; }

    /// <summary>Free hiders last shown.</summary>
    public int hidersShown { get; private set; }
    /// <summary>Deliveries last shown.</summary>
    public int deliveredShown { get; private set; }
    /// <summary>The end screen opened, with its result, or null.</summary>
    public bool? endScreen { get; private set; }
    /// <summary>Seconds of bonus time added.</summary>
    public float bonusSeconds { get; private set; }
    /// <summary>The seeker count the switch shows.</summary>
    public int numberOfSeekers { get; private set; }

    /// <summary>Seconds left on the level timer.</summary>
    public int secondsLeft => _minute * 60 + _second;

    /// <inheritdoc/>
    public void CountDownWaiting()
    {
        timeWaiting = WaitingSeconds;
        _minute = LevelSeconds / 60;
        _second = LevelSeconds % 60;
        _oneSec = 1f;
        goldRescued = goldCollected = 0;
        endScreen = null;
        _endScreenIn = 0f;
    }

    /// <summary>One frame of <paramref name="dt"/> game seconds: the waiting countdown, the level timer while
    /// the level plays, and the end screen a few seconds after a time-out.</summary>
    public void Tick(float dt)
    {
        if (timeWaiting > 0f) timeWaiting = MathF.Max(0f, timeWaiting - dt);
        if (_endScreenIn > 0f)
        {
            _endScreenIn -= dt;
            if (_endScreenIn <= 0f) GameController.instance.EndGame();
        }
        if (state != UIGameState.PlayGame) return;
        _oneSec -= dt;
        if (_oneSec < 0f)
        {
            _oneSec = 1f;
            _second--;
            if (_second < 0)
            {
                _second = 59;
                _minute--;
            }
        }
        if (_minute != 0 || _second != 0) return;
        // Time is up: the level is decided on what was delivered or caught.
        state = UIGameState.EndGame;
        var gc = GameController.instance;
        gc.DropAllObjs();
        gc.DanceAfterTimeOut();
        _endScreenIn = EndScreenDelay;
    }

    /// <inheritdoc/>
    public bool CheckNSecondsLeft(int n) => _minute == 0 && _second <= n;
    /// <inheritdoc/>
    public void DragToMove() => dragHintHidden = true;
    /// <inheritdoc/>
    public void Revive(bool isButton) { }
    /// <inheritdoc/>
    public void UpdateGold(int amount, TypeGold type)
    {
        if (type == TypeGold.Rescued) goldRescued += amount;
        else goldCollected += amount;
    }
    /// <inheritdoc/>
    public void UpdateNumberOfHiderUI(int count) => hidersShown = count;
    /// <inheritdoc/>
    public void SetObjectText(int delivered, int maxObjects) => deliveredShown = delivered;
    /// <inheritdoc/>
    public void SetObjectImage(string sprite) { }
    /// <inheritdoc/>
    public void SetLevelText(int level, TypeBossPerMap boss) { }
    /// <inheritdoc/>
    public void ResetHalfTime() { }
    /// <inheritdoc/>
    public void BonusTime(float seconds)
    {
        bonusSeconds += seconds;
        _oneSec = 1f;
        int total = (int)seconds + secondsLeft;
        _minute = total / 60;
        _second = total % 60;
    }
    /// <inheritdoc/>
    public void EndGame(bool isWin)
    {
        endScreen = isWin;
        state = UIGameState.EndGame;
    }
    /// <inheritdoc/>
    public void SetHiderFoundedText(string name, TypeController controller) { }
    /// <inheritdoc/>
    public void ReviveOrNot() { }
    /// <inheritdoc/>
    public void TurnOffRevivePanel() { }
    /// <inheritdoc/>
    public void SetNumberOfSeekers(int count) => numberOfSeekers = count;
    /// <inheritdoc/>
    public void UpdateTicket()
    {
        if (ticket > 0) ticket--;
    }
    /// <inheritdoc/>
    public void SetActive_CheckInternet(bool isTrue, string message) => checkInternetMessage = isTrue ? message : null;
    /// <inheritdoc/>
    public void SetActive_LoadingAds(bool isTrue) => loadingAds = isTrue;
    /// <inheritdoc/>
    public void SetupMenuCamera(Transform start, Transform target) { }
}
