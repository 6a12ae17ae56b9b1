using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Ads;
using HideSeek.Game.Audio;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Menu;
using HideSeek.Game.Match.Services;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI;

/// <summary>
/// Owns every screen of the game: the menu, the HUD and the level timer, the end of a level and its offers,
/// and both balances. Its members are the screens' public face; the timer, the camera moves, the mode
/// choice, the end-of-level flow, the wallet and the offers each live in a collaborator of their own.
/// Its scene objects are made by the screen builders (Screens/).
/// </summary>
public sealed class UIManager : Behaviour, IMatchScreens
{
    /// <summary>Seconds the found message stays, the delay before the end screen after a time-out, and before the banner.</summary>
    public const float FoundSeconds = 3f, EndScreenDelay = 3f, BannerDelay = 3f;
    /// <summary>Hiders every level has (one found-hider marker each).</summary>
    public const int Hiders = 6;

    /// <summary>The UI manager of the game scene; the last one created.</summary>
    public static UIManager? instance { get; private set; }

    // Screens and panels
    public GameObject mainCanvas = null!, _selectModePanel = null!, _selectMapPanel = null!, _gameplayPanel = null!, _joystickPanel = null!;
    public GameObject? shopCanvas;
    public Joystick joyStick = null!;
    public GameObject hideUnderBoxButton = null!, objectPanel = null!, _dragToMove = null!, _timeWaitImage = null!, _placeHolder = null!;
    public Text _numberImage = null!;
    public List<string> listNumbers = ["1", "2", "3", "4", "5"];
    public List<Image> _listHidersUI = new();
    public Text _timeCountText = null!, _levelText = null!, _typeBossText = null!, _objectsText = null!, _foundText = null!, _menuLevelText = null!;
    public Image _objectImage = null!;
    public Popup popup = null!;
    public GameObject loadingAdsPanel = null!;
    public HalfTimeController halfTimeObject = null!;
    public SoundToggle soundToggle = null!;
    public Toggle seekerToggle = null!;

    // End of a level
    public GameObject _endgamePanel = null!, _revivePanel = null!, _bonusPanel = null!, _winImage = null!, _loseImage = null!;
    public Wheel _wheel = null!;
    public GameObject _extraTimeButton = null!, skipButton = null!, nextButton = null!;
    public Text _notifyReviveText = null!;
    public GameObject _secondChance_ExtraTime = null!, _secondChance_Xray = null!, invisibleSkillBtn = null!, _endgameInHider = null!, _endgameInSeeker = null!;
    public List<NameOfHider> _listNameOfHiders = new();
    /// <summary>The free-skin bar and its claim panel (built by the free-skin screen).</summary>
    public IFreeSkinBar freeSkinProgress = null!;
    /// <summary>The claim operations of the full bar and of the claim panel.</summary>
    public IFreeSkinClaims freeSkinClaims = null!;
    public Text _goldRescuedText = null!, _goldCollectedText = null!;
    /// <summary>The lost level's hint of what wins one.</summary>
    public Text _loseTipText = null!;

    /// <summary>The collaborators.</summary>
    public readonly LevelTimer timer = new();
    public readonly WaitingCountdown waiting = new();
    public readonly BalanceDisplay balances = new();
    public readonly GoldAnimations goldAnimations = new();
    /// <summary>The one offer card on screen, and those waiting their turn.</summary>
    public readonly OfferQueue offerQueue = new();
    public MenuCameraMoves moves = null!;
    /// <summary>The part of the screen the HUD leaves clear for the play.</summary>
    public PlayFrame playFrame = null!;
    public Wallet wallet = null!;
    public RewardedOffer offers = null!;
    public ModeSelection modes = null!;
    public EndOfLevelFlow flow = null!;
    public IShopPanel shop = null!;

    /// <summary>The device's network, asked before a mode starts.</summary>
    public bool isNetworkReachable => NetworkStatus.Of(scene).isReachable;
    /// <summary>The screens' tuning.</summary>
    public ScreenTuning tuning = null!;

    /// <inheritdoc/>
    public UIGameState state { get; set; } = UIGameState.MainMenu;
    /// <inheritdoc/>
    public bool isInvisible { get; set; }
    /// <summary>The wheel bonus was given in this level.</summary>
    public bool isBonusYet;
    /// <summary>Revives the human hider still has in this level.</summary>
    public int _maxTimeRevive { get; set; }
    /// <inheritdoc/>
    public bool isReviveOffered => offerQueue.Stands(OfferCard.Revive);
    /// <inheritdoc/>
    public int indexSkinPlayer => shop.indexSkinPlayer;
    /// <inheritdoc/>
    public int indexSkinBox => shop.indexSkinBox;

    /// <inheritdoc/>
    public bool _followToMainPlayer { get => moves._followToMainPlayer; set => moves._followToMainPlayer = value; }
    /// <inheritdoc/>
    public bool _isBeforePlay { get => moves._isBeforePlay; set => moves._isBeforePlay = value; }
    public bool countDownWaiting => waiting.countDownWaiting;
    public int _minute => timer.minute;
    public int _second => timer.second;
    public float _oneSec => timer.oneSec;
    public int gold => wallet.gold;
    public int ticket => wallet.ticket;
    public int goldRescued => wallet.goldRescued;
    public int goldCollected => wallet.goldCollected;
    public int totalEarn => wallet.totalEarn;
    public int totalSpent => wallet.totalSpent;

    private static GameController? gc => GameController.instance;
    private static SoundManager? sound => SoundManager.instance;
    // The countdown digit on screen, so each new one ticks once.
    private int _shownDigit;
    private DataController data => DataController.instance ?? throw new InvalidOperationException("the game scene has no DataController for the balances");

    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Wires the collaborators; the screens' objects must be built first.</summary>
    public void Setup(FollowCamera camera, IAdsClient ads, ScreenTuning tuning, LoseTips loseTips, DataController data)
    {
        this.tuning = tuning;
        moves = new MenuCameraMoves(camera);
        moves.fieldOfView = MenuCameraMoves.MenuFieldOfView;
        wallet = new Wallet(data);
        balances.Attach(wallet, CheckPlayAnimGold, UpdateStateGold);
        offers = new RewardedOffer(ads, () => wallet.ticket, SetActive_CheckInternet, SetActive_LoadingAds);
        seekerToggle.ads = ads;
        seekerToggle.playClick = () => SoundManager.instance?.PlayClickSound();
        modes = new ModeSelection(this);
        playFrame = new PlayFrame(_gameplayPanel, joyStick.background);
        flow = new EndOfLevelFlow(this, ads, data, loseTips);
        _wheel.speedRoute = tuning.speedRoute;
        (GetComponent<WatchAdsBonus>() ?? gameObject.AddComponent<WatchAdsBonus>()).goldBonusWatchAds = tuning.goldBonusWatchAds;
        // The first level of a launch starts from the same state every later one gets from ResetTime.
        timer.Reset();
        _maxTimeRevive = 1;
        halfTimeObject.tickSeconds = tuning.halfTimeTickSeconds;
        offerQueue.Register(OfferCard.Revive, () => _revivePanel.activeInHierarchy);
        offerQueue.Register(OfferCard.SecondChance, () => _bonusPanel.activeInHierarchy);
        offerQueue.Register(OfferCard.HalfTime, () => halfTimeObject.halfTimePanel is { activeInHierarchy: true });
        offerQueue.Register(OfferCard.ExtraTime, () => _extraTimeButton.activeInHierarchy);
        offerQueue.Register(OfferCard.FreeSkinClaim, () => freeSkinProgress is { claimShown: true });
    }

    protected override void Start()
    {
        data.Save_First_Level(1);
        wallet.Load();
        shop.InitSkin();
        UpdateStateGold();
        balances.Show(wallet.gold, wallet.ticket);
        soundToggle.InitSoundButton();
        soundToggle.otherSoundToggle?.InitSoundButton();
        freeSkinProgress.Init();
        sound?.PlayBGSound(GameMode.Hide);
        Invoke(nameof(OpenAdsBanner), BannerDelay);
    }

    protected override void Update()
    {
        offerQueue.Frame();
        float dt = Time.deltaTime;
        if (waiting.countDownWaiting)
        {
            int digit = waiting.Advance(dt);
            if (digit < 0)
            {
                _timeWaitImage.SetActive(false);
                _placeHolder.SetActive(true);
                UpdateNumberOfHiderUI(Hiders);
            }
            else
            {
                int shown = Math.Min(digit, listNumbers.Count - 1);
                if (shown != _shownDigit) sound?.PlayCountdownTick();
                _shownDigit = shown;
                _numberImage.text = listNumbers[shown];
            }
        }
        if (state == UIGameState.PlayGame) CountDownTime();
        var controller = gc;
        if (controller != null && controller.isWaiting && controller._mode == GameMode.Seek) moves.SeekWaitingZoom(dt);
        if (moves._isBeforePlay && controller?.curMap != null) moves.Intro(dt, controller.curMap.cameraPosition_2);
        if (moves._followToMainPlayer) moves.FollowZoom(dt);
        if (moves._dancing) modes.Step(dt);
        moves.camera.frame = _gameplayPanel.activeSelf ? playFrame.Frame(Input.screenWidth, Input.screenHeight) : ViewFrame.Full;
    }

    // Timer -----------------------------------------------------------------------------------------

    /// <summary>Shows the five-second countdown before play.</summary>
    public void CountDownWaiting()
    {
        _timeWaitImage.SetActive(true);
        _placeHolder.SetActive(false);
        waiting.Begin();
        _numberImage.text = listNumbers[^1];
        _shownDigit = listNumbers.Count - 1;
        sound?.PlayCountdownTick();
    }

    /// <summary>One frame of the level timer, with its cues and the time-out.</summary>
    public void CountDownTime()
    {
        var cue = timer.CountDown(Time.deltaTime);
        _timeCountText.text = timer.text;
        if (cue == TimerCue.FifteenLeft && sound is { } s) s.PlaySoundWithSource(s.fifthteenSecSound, s.fifteenSecLeftClip, false, 1f);
        if (cue == TimerCue.HalfTime)
        {
            if (sound is { } h) h.PlaySoundWithSource(h.halfTime, h.halfTimeCountClip, false, 1f);
            halfTimeObject.gameObject.SetActive(true);
        }
        if (cue == TimerCue.TimeUp) flow.TimeUp();
    }

    /// <summary>Before every level: timer, per-level uses, counters and HUD texts.</summary>
    public void ResetTime()
    {
        CancelInvoke(nameof(DisableFoundText));
        isBonusYet = false;
        flow.ResetLevelUses();
        moves._followToMainPlayer = false;
        modes.Clear();
        timer.Reset();
        _maxTimeRevive = 1;
        _timeCountText.text = _objectsText.text = _levelText.text = _typeBossText.text = _foundText.text = "";
        wallet.ResetLevel();
        _endgameInHider.SetActive(false);
        _endgameInSeeker.SetActive(false);
    }

    /// <inheritdoc/>
    public void ResetHalfTime() => halfTimeObject.ResetHalfTime();

    /// <summary>Adds <paramref name="time"/> seconds to the timer.</summary>
    public void BonusTime(int time)
    {
        timer.Add(time);
        _timeCountText.text = timer.text;
    }

    void IMatchScreens.BonusTime(float seconds) => BonusTime((int)seconds);

    /// <summary>True when at most <paramref name="n"/> seconds of the last minute are left.</summary>
    public bool CheckNSecondsLeft(int n) => timer.NSecondsLeft(n);

    // HUD -------------------------------------------------------------------------------------------

    /// <inheritdoc/>
    public void SetLevelText(int arena, TypeBossPerMap typeBoss)
    {
        _levelText.text = HudTexts.LevelTitle(arena);
        if (HudTexts.BossTitle(typeBoss, Options.PlayerOptions.Of(scene).colourShapes) is { } title) _typeBossText.text = title;
        _menuLevelText.text = _levelText.text + "  ·  " + _typeBossText.text + " boss";
    }

    /// <inheritdoc/>
    public void SetObjectText(int value, int max) => _objectsText.text = HudTexts.ObjectCounter(value, max);

    /// <inheritdoc/>
    public void SetObjectImage(string sprite)
    {
        if (UiSystem.Of(scene).sprites.IsKnown(sprite)) _objectImage.sprite = sprite;
    }

    /// <inheritdoc/>
    public void UpdateNumberOfHiderUI(int numberOfHiders)
    {
        for (int i = 0; i < _listHidersUI.Count; i++)
            _listHidersUI[i].gameObject.SetActive(HudTexts.MarkerShown(i, _listHidersUI.Count, numberOfHiders));
    }

    /// <summary>Hides every found-hider marker and their holder.</summary>
    public void ResetNOHUI()
    {
        foreach (var marker in _listHidersUI) marker.gameObject.SetActive(false);
        _placeHolder.SetActive(false);
    }

    /// <inheritdoc/>
    public void SetHiderFoundedText(string name, TypeController typeController)
    {
        CancelInvoke(nameof(DisableFoundText));
        _foundText.text = HudTexts.Found(name);
        if (sound is { } s)
        {
            if (typeController == TypeController.Bot) s.PlaySoundWaitingOther(s.mainPlayerSound, s.capturedClip, false, 1f);
            else if (typeController == TypeController.MainPlayer) s.PlaySoundWithSource(s.mainPlayerSound, s.capturedMainClip, false, 1f);
        }
        Invoke(nameof(DisableFoundText), FoundSeconds);
    }

    /// <summary>Clears the found message.</summary>
    public void DisableFoundText() => _foundText.text = "";

    /// <summary>Hides the drag-to-move hint once the stick is used.</summary>
    public void DragToMove()
    {
        if (_dragToMove.activeSelf) _dragToMove.SetActive(false);
    }

    /// <summary>The hide button: the human hides under (or leaves) its box.</summary>
    public void HideUnderBoxButton()
    {
        if (gc is { _listPlayers.Count: > 0 } controller) controller._listPlayers[0].HideUnderBox();
    }

    // Menu and mode choice --------------------------------------------------------------------------

    public void SelectHideModeButton() => modes.Select(GameMode.Hide);
    public void SelectSeekModeButton() => modes.Select(GameMode.Seek);
    public void HideModeButton() => modes.Begin(GameMode.Hide);
    public void SeekModeButton() => modes.Begin(GameMode.Seek);

    /// <summary>Opens the map picker.</summary>
    public void SelectMap()
    {
        sound?.PlayClickSound();
        _selectMapPanel.SetActive(true);
        _selectModePanel.SetActive(false);
    }

    /// <summary>Closes the map picker.</summary>
    public void BackButton()
    {
        sound?.PlayClickSound();
        _selectMapPanel.SetActive(false);
        _selectModePanel.SetActive(true);
    }

    /// <summary>A map of the picker: the coming level is played on it, and the menu's glide shows it.</summary>
    public void ChooseMap(int index)
    {
        if (gc is { } controller)
        {
            controller.ChooseMap(index);
            moves.RestartIntro();
        }
        BackButton();
    }

    /// <inheritdoc/>
    public void SetNumberOfSeekers(int count) => seekerToggle.SetNumberOfSeekers(count);

    /// <inheritdoc/>
    public void SetupMenuCamera(Transform start, Transform target) => moves.AimIntro(target);

    /// <summary>The camera follows <paramref name="trans"/>.</summary>
    public void ChangeCamera(Transform trans) => moves.camera.follow = trans;

    /// <summary>Re-seats the camera behind <paramref name="trans"/> (a teleport).</summary>
    public void ResetCamera(Transform trans) => moves.ResetCamera(trans);

    // Popup, loading, sound -------------------------------------------------------------------------

    /// <summary>Shows <paramref name="message"/> in the popup, or hides the popup.</summary>
    public void SetActive_CheckInternet(bool isTrue, string message)
    {
        popup.gameObject.SetActive(isTrue);
        if (isTrue) popup.DisplayPopup(message);
    }

    /// <summary>Shows or hides the loading overlay.</summary>
    public void SetActive_LoadingAds(bool isTrue) => loadingAdsPanel.SetActive(isTrue);

    /// <summary>Turns the banner ad on.</summary>
    public void OpenAdsBanner() => offers.ads.ToggleBanner(true);

    /// <summary>The sound switch's setting.</summary>
    public bool IsSoundOn() => soundToggle == null || soundToggle.isOn;

    /// <summary>Asks for a menu-side interstitial, except on the first level of a launch.</summary>
    public void MenuInterstitial(string placementName)
    {
        if (!data.Load_First_Level()) offers.ads.ShowInterstitial(placementName);
    }

    /// <summary>The full-tutorial button: every page from the first.</summary>
    public void TutorialBtn() => Tutorials.TutorialFirstTime.instance?.SetupAllPages();

    /// <summary>Grants <paramref name="reward"/> for a ticket or a watched ad of <paramref name="placementName"/>.</summary>
    public void RewardedOffer(string placementName, Action reward) => offers.Offer(placementName, reward);

    // Shop (see SkinShop) -----------------------------------------------------------------------------

    public List<int> GetListIndexPurcharse() => shop.listIndexPurcharse;

    // End of a level (see EndOfLevelFlow) -----------------------------------------------------------

    public void Revive_Ads() => offers.Offer("Revive", () => Revive(true));
    public void BonusAfterTimeout_Ads() => offers.Offer("Extra Time", BonusAfterTimeout);
    public void SkipLevel_Ads() => offers.Offer("Skip Level", SkipLevel);
    public void StartInvisible_Ads() => offers.Offer("Start Invisible", StartInvisible);
    public void ContinueGame_Ads() => offers.Offer("Extra time after win", ContinueGame);
    /// <inheritdoc/>
    public void EndGame(bool isWin) => flow.EndGame(isWin);
    public void WaitAndEndgame() => flow.WaitAndEndgame();
    public void DanceAfterGame() => flow.DanceAfterGame();
    /// <inheritdoc/>
    public void ReviveOrNot() => flow.ReviveOrNot();
    public void Revive(bool isButton) => flow.Revive(isButton);
    /// <inheritdoc/>
    public void TurnOffRevivePanel() => flow.CloseRevive();
    public void SecondChance() => flow.SecondChance();
    public void BonusAfterTimeout() => flow.BonusAfterTimeout();
    public void PlayAgain() => flow.Leave(EndOfLevelFlow.Exit.PlayAgain);
    public void NextLevel() => flow.Leave(EndOfLevelFlow.Exit.Next);
    public void SkipLevel() => flow.Leave(EndOfLevelFlow.Exit.Skip);
    public void StartInvisible() => flow.StartInvisible();
    public void ContinueGame() => flow.ContinueGame();

    // Gold and tickets ------------------------------------------------------------------------------

    public void UpdateGold(int amount, TypeGold typeGold) => wallet.UpdateGold(amount, typeGold);
    public void UpdateGold(int amount) => wallet.UpdateGold(amount);
    public void UpdateTicket() => wallet.UpdateTicket();
    public void UpdateTicket(int plus) => wallet.UpdateTicket(plus);
    public int GetGold() => wallet.gold;
    public int GetTicket() => wallet.ticket;

    /// <summary>Colours the shop's prices by the balances.</summary>
    public void UpdateStateGold() => shop?.UpdateStateGold(wallet.gold, wallet.ticket);

    /// <summary>True while a screen that floats change labels (HUD, menu, shop) is showing.</summary>
    public bool CheckPlayAnimGold() => _gameplayPanel.activeInHierarchy || _selectModePanel.activeInHierarchy || shopCanvas is { activeInHierarchy: true };
}
