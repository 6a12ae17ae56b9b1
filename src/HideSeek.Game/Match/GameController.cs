using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.App;
using HideSeek.Game.Save;
using HideSeek.Game.Vision;

namespace HideSeek.Game.Match;

/// <summary>
/// Owns the level: the roster, the current map, the state and result, the counters, the level number
/// and the map rotation. Its map operations and its hider bookkeeping live in the other two parts of
/// this class (GameController.Map.cs, GameController.Hiders.cs).
/// </summary>
public sealed partial class GameController : Behaviour
{
    /// <summary>Seconds between two switches of the drain pads.</summary>
    public const float DrainPadPeriod = 15f;
    /// <summary>Seconds a won level continues for.</summary>
    public const float ContinueBonusSeconds = 20f;
    /// <summary>Seconds of invisibility taken at the mode choice.</summary>
    public const float ModeChoiceInvisibleSeconds = 15f;
    /// <summary>Seconds of countdown before the camera widens, then before play.</summary>
    public const float CountdownFirstWait = 3f, CountdownLastWait = 2f;
    /// <summary>Delay of the end screen after an early end, and of the zoom on the human after a delivery win.</summary>
    public const float EndScreenDelay = 3f, FollowDelay = 2f;
    /// <summary>Hiders every level has.</summary>
    public const int HidersPerLevel = 6;
    /// <summary>The frame rate the game asks for.</summary>
    public const int TargetFrameRate = 60;
    /// <summary>Time-out win thresholds: free hiders the human seeker may leave, deliveries the hiders need.</summary>
    public const int SeekWinMaxFreeHiders = 2, HideWinMinDelivered = 6;

    /// <summary>The controller of the game scene; set at creation.</summary>
    public static GameController instance { get; private set; } = null!;

    /// <summary>The systems around the match (UI, sound, analytics, tutorials).</summary>
    public MatchServices services = null!;
    /// <summary>Templates by content name: maps, skins, boxes.</summary>
    public TemplateCatalog templates = null!;

    /// <summary>The scene light's view-cone caster.</summary>
    public ILightCaster? lightCaster;
    /// <summary>Sky materials; one is chosen for each created map.</summary>
    public List<Material> skyBoxs = new();
    /// <summary>Mode of the current level.</summary>
    public GameMode _mode;
    /// <summary>1 or 2.</summary>
    public int numberOfSeekers = 1;
    /// <summary>Next free delivery slot of the base.</summary>
    public int indexPosObjs;
    /// <summary>The scene's main light.</summary>
    public Light? theLight;
    /// <summary>The scene camera.</summary>
    public Camera? theCamera;
    /// <summary>The follow rig of the scene camera.</summary>
    public FollowCamera? followCamera;
    /// <summary>The current map's base.</summary>
    public GameObject? basePosition;
    /// <summary>The current map's centre.</summary>
    public Transform? centerPosition;
    /// <summary>The current map's parent for collectibles lying on the floor.</summary>
    public GameObject? objectsParent;
    /// <summary>The eight characters: the human in slot 0, bots in slots 1 to 7.</summary>
    public List<Player> _listMaxPlayers = new();
    /// <summary>Characters of the current level, by slot.</summary>
    public List<Player> _listPlayers = new();
    /// <summary>The current map's drain pads.</summary>
    public List<Purple> _listPurples = new();
    /// <summary>The current map's collectibles.</summary>
    public List<ObjectScript> _listObjects = new();
    /// <summary>The current map's balloons.</summary>
    public List<GameObject> _listBalloons = new();
    /// <summary>Markers of the orange seeker's current path.</summary>
    public List<GameObject> _listOrangePaths = new();
    /// <summary>Way points of the orange seeker's current path.</summary>
    public List<Transform> _listOrangePositions = new();
    /// <summary>The current map's start and hiding spots, one per slot.</summary>
    public List<Transform> _listPositionToHides = new();
    /// <summary>The current map's seeker start spots, in random order.</summary>
    public List<Transform> listBossPositions = new();
    /// <summary>Per-map tuning.</summary>
    public MapData mapValue = null!;
    /// <summary>Map templates by map index.</summary>
    public MapObjectData maps = null!;
    /// <summary>The map instance before the current one.</summary>
    public MapObject? prevMap;
    /// <summary>The current map instance.</summary>
    public MapObject? curMap;
    /// <summary>The level's state.</summary>
    public GameState _gameState = GameState.RestartGame;
    /// <summary>Outcome of the current level.</summary>
    public Result _result;
    /// <summary>Outcome shown by the end screen.</summary>
    public Result _checkingRes;
    /// <summary>True during the last two seconds of the countdown.</summary>
    public bool isWaiting;
    /// <summary>Hiders still free.</summary>
    public int countHiders;
    /// <summary>Collectibles still to deliver.</summary>
    public int countLeftObjects;
    /// <summary>The current map's quota.</summary>
    public int maxObjects;
    /// <summary>Zero-based level number.</summary>
    public int level;
    /// <summary>Index of the current map.</summary>
    public int map_index;
    /// <summary>Position of map_index in the rotation.</summary>
    public int count_Map_Index;
    /// <summary>The map rotation: a permutation of the map indexes.</summary>
    public List<int> list_Map_Indexs = new();
    /// <summary>Boss colour of the current map.</summary>
    public TypeBossPerMap _typeBossPerMap;
    /// <summary>Layer masks of floor, walls, decoration and collectibles.</summary>
    public int _ground, _wall, _decor, _object;
    /// <summary>The current map's bounds.</summary>
    public float maxUp, maxDown, maxLeft, maxRight;
    /// <summary>Countdown to the next switch of the drain pads.</summary>
    public float timeChangeOtherPort = DrainPadPeriod;
    /// <summary>The TrueView skill is active.</summary>
    public bool trueView;
    /// <summary>Bot names, one per line.</summary>
    public string textNames = "";
    /// <summary>The lines of textNames.</summary>
    public List<string> listName = new();
    /// <summary>Skill icons.</summary>
    public SkillDisplay? skillDisplay;
    /// <summary>Parent of map instances.</summary>
    public Transform? mapContainer;
    /// <summary>Skins bots may wear.</summary>
    public int[] skinIndexs = null!;
    /// <summary>Boxes bots and seekers may carry.</summary>
    public int[] boxIndexs = null!;
    /// <summary>Effect spawned where a gold coin is collected.</summary>
    public Template? goldRescueTemplate;
    /// <summary>Screen-edge warning of the orange seeker.</summary>
    public IOrangeWarning? warningOrange;
    /// <summary>Message shown while the human seeker stands in a safe area.</summary>
    public GameObject? safeAreaText;
    /// <summary>Unscaled time at which play began.</summary>
    public float timePerLevel;

    private IMatchScreens ui => services.screens;

    private static DataController data =>
        DataController.instance ?? throw new InvalidOperationException("the game scene has no DataController to keep the level and map in");

    protected override void Awake()
    {
        instance = this;
        // A level is watched, not touched, for long stretches: keep the screen awake, at 60 frames with vertical sync.
        var screen = ScreenSettings.Of(scene);
        screen.sleepTimeout = ScreenSettings.NeverSleep;
        screen.targetFrameRate = TargetFrameRate;
        screen.vSyncCount = 1;
        skinIndexs = [5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];
        boxIndexs = [0, 1, 2, 3, 4, 5, 6, 7];
    }

    protected override void Start()
    {
        level = data.Load_Level();
        services.analytics.LogLevelStart(level);
        map_index = data.Load_Map_Index();
        count_Map_Index = 0;

        int n = mapValue.listMaps.Count;
        list_Map_Indexs = Enumerable.Range(0, n).ToList();
        if (level < n) count_Map_Index = level;
        else SufferListMapIndex(map_index);

        listName = BotNames(textNames);
        CreateMap(map_index);
        ui.SetNumberOfSeekers(1);
        ui._isBeforePlay = true;
    }

    /// <summary>The names text split at line feeds, blank lines left out: a trailing line feed must not name a bot "".</summary>
    public static List<string> BotNames(string text) => text.Split('\n').Where(line => line.Trim().Length > 0).ToList();

    protected override void Update()
    {
        if (_gameState != GameState.Playing) return;
        WarningPass();
        DrainPadPass();
    }

    // Kept between frames: the warning pass runs every playing frame.
    private readonly List<Transform> _seenTargets = new();

    private void WarningPass()
    {
        var targets = _seenTargets;
        targets.Clear();
        int first = _mode == GameMode.Seek ? 0 : 1;
        int last = _mode == GameMode.Seek ? numberOfSeekers - 1 : numberOfSeekers;
        for (int i = first; i <= last && i < _listPlayers.Count; i++)
        {
            var fov = _listPlayers[i].FOV;
            if (fov != null) targets.AddRange(fov._visibleTargets);
        }
        SetPlayerWarningAll(targets);
    }

    private void DrainPadPass()
    {
        if (_listPurples.Count == 0 || _typeBossPerMap == TypeBossPerMap.Purple) return;
        timeChangeOtherPort -= Time.deltaTime;
        if (timeChangeOtherPort > 0f) return;
        foreach (var pad in _listPurples)
            if (pad.isAttacking) return;
        foreach (var pad in _listPurples) pad.PurpleDontHideIn();
        timeChangeOtherPort = DrainPadPeriod;
        _listPurples[Random.Range(0, _listPurples.Count)].PurpleHideIn();
        services.sound.PlayPurpleSound();
    }

    // Starting a level ------------------------------------------------------------------------------

    /// <summary>Starts a level in which the human hides.</summary>
    public void StartHideGame() => StartLevel(GameMode.Hide);

    /// <summary>Starts a level in which the human seeks.</summary>
    public void StartSeekGame() => StartLevel(GameMode.Seek);

    private void StartLevel(GameMode mode)
    {
        if (curMap != null && curMap.isLightOff) curMap.spotLightBase?.SetActive(false);
        SetupPosWhenBeginGame(3);
        SetupPlayers();
        _result = Result.Unknown;
        SpawnPositionObject(curMap != null ? curMap.typeObj : TypeObject.Cube);
        SpawnPositionBalloons();
        SetIndicatorObject();
        _gameState = GameState.RestartGame;
        _mode = mode;

        for (int slot = 0; slot < _listPlayers.Count; slot++)
        {
            var player = _listPlayers[slot];
            bool seeks = IsSeekerSlot(mode, slot);
            player.SetRole(seeks ? Role.Seek : Role.Hide);
            player.SetRotation(LevelFacing);
            if (seeks) player.SetSkin(IsFirstSeekerSlot(mode, slot) ? (int)_typeBossPerMap : (int)TypeBossPerMap.Purple, TypeSkin.Boss);
            player.InitPlayer();
            if (!seeks && slot != 0) player.SetTarget(_listPositionToHides[slot]);
        }

        StartCoroutine(StartGame(mode));
    }

    /// <summary>Every character faces this way at the start and at the end dance.</summary>
    public static readonly System.Numerics.Vector3 LevelFacing = new(0f, 180f, 0f);

    /// <summary>True when <paramref name="slot"/> seeks in a level of <paramref name="mode"/>.</summary>
    public bool IsSeekerSlot(GameMode mode, int slot) =>
        mode == GameMode.Hide ? slot >= 1 && slot <= numberOfSeekers : slot < numberOfSeekers;

    private static bool IsFirstSeekerSlot(GameMode mode, int slot) => slot == (mode == GameMode.Hide ? 1 : 0);

    /// <summary>The countdown, then play.</summary>
    public IEnumerator StartGame(GameMode mode)
    {
        ActiveAllName(true);
        RandomBotName();
        if (followCamera != null && _listPlayers.Count > 0) followCamera.follow = _listPlayers[0].transform;
        ui.CountDownWaiting();
        SetupBossPosition();
        _gameState = GameState.BeginGame;
        CreateGame(mode);
        lightCaster?.StartFOV();
        services.tutorials.OpenTutorial_Base(mode, level);

        yield return new WaitForSeconds(CountdownFirstWait);
        isWaiting = true;
        yield return new WaitForSeconds(CountdownLastWait);
        isWaiting = false;

        if (_mode == GameMode.Seek && _typeBossPerMap == TypeBossPerMap.Orange) OrangePath(true);
        SetupRandomPosToHide();
        if (curMap != null)
        {
            curMap.SetActiveWall(false);
            curMap.BlockArea(_mode);
        }
        _gameState = GameState.Playing;
        ResetTarget();
        if (ui.isInvisible)
        {
            ui.isInvisible = false;
            _listPlayers[0].StartInvisible(ModeChoiceInvisibleSeconds);
            services.sound.PlaySkillSound(_listPlayers[0].transform.position);
        }
        ui.state = UIGameState.PlayGame;
        timePerLevel = Time.unscaledTime;
    }

    /// <summary>Resets the counters and shows or hides skins and cones for the mode.</summary>
    public void CreateGame(GameMode mode)
    {
        countHiders = HidersPerLevel;
        countLeftObjects = maxObjects;
        ui.UpdateNumberOfHiderUI(HidersPerLevel);
        ui.SetObjectText(0, maxObjects);

        if (mode == GameMode.Seek)
        {
            for (int slot = 0; slot < _listPlayers.Count; slot++)
            {
                var player = _listPlayers[slot];
                if (slot < numberOfSeekers)
                {
                    player.Skin?.SetActive(true);
                    player.SetFOVRendererEnabled(true);
                }
                else
                {
                    player.Skin?.SetActive(false);
                    player.SetFOVRendererEnabled(false);
                    player.textHolder?.SetActive(false);
                    player.BoxClosed?.SetActive(false);
                }
            }
            return;
        }

        foreach (var player in _listPlayers)
        {
            if (player.IsHideUnderBox) player.SetFOVRendererEnabled(false);
            else
            {
                player.Skin?.SetActive(true);
                player.SetFOVRendererEnabled(true);
            }
        }
        foreach (var player in _listPlayers)
            if (player.Type_Player == TypePlayer.Orange) player.SetFOVRendererEnabled(false);
    }

    /// <summary>Shows or hides every character's name label.</summary>
    public void ActiveAllName(bool isActive)
    {
        foreach (var player in _listPlayers) player.textHolder?.SetActive(isActive);
    }

    /// <summary>Puts every character of the level back to its out-of-play state.</summary>
    public void StopGame()
    {
        foreach (var player in _listPlayers) player.RestartPlayer();
    }

    // The three ends --------------------------------------------------------------------------------

    /// <summary>Every hider is caught.</summary>
    public void DanceAfterGame()
    {
        services.sound.StopWarningSound();
        BeginEnd();
        if (_mode == GameMode.Seek) FinishLevel(Result.Win, TypeSoundFor.Seeker, GameMode.Seek, SeekersDance);
        else FinishLevel(Result.Lose, TypeSoundFor.Hider, null, SeekersDance);
    }

    /// <summary>Every collectible is delivered.</summary>
    public void DanceAfterGame_CollectAllCoin()
    {
        services.sound.StopWarningSound();
        BeginEnd();
        if (_mode == GameMode.Seek)
        {
            FinishLevel(Result.Lose, TypeSoundFor.Seeker, null, HidersDance);
            return;
        }
        if (curMap != null && curMap.isLightOff) curMap.spotLightBase?.SetActive(true);
        if (centerPosition != null) _listPlayers[0].transform.position = centerPosition.position;
        Invoke(nameof(FollowToMainPlayer), FollowDelay);
        FinishLevel(Result.Win, TypeSoundFor.Hider, GameMode.Hide, HidersDance);
    }

    /// <summary>The level timer ran out.</summary>
    public void DanceAfterTimeOut()
    {
        BeginEnd();
        if (_mode == GameMode.Seek)
        {
            if (countHiders <= SeekWinMaxFreeHiders) FinishLevel(Result.Win, TypeSoundFor.Seeker, GameMode.Hide, SeekersDance);
            else FinishLevel(Result.Lose, TypeSoundFor.Seeker, null, HidersDance);
            return;
        }
        if (maxObjects - countLeftObjects >= HideWinMinDelivered) FinishLevel(Result.Win, TypeSoundFor.Hider, GameMode.Hide, HidersDance);
        else FinishLevel(Result.Lose, TypeSoundFor.Hider, null, SeekersDance);
    }

    private void BeginEnd()
    {
        _gameState = GameState.Endgame;
        ui.ResetHalfTime();
        foreach (var player in _listPlayers)
        {
            player.StopGame();
            player.SetRotation(LevelFacing);
        }
    }

    private void FinishLevel(Result result, TypeSoundFor side, GameMode? firework, Func<int, bool> dancesToWin)
    {
        _result = result;
        services.sound.PlayEndGameSound(side, result == Result.Win);
        if (firework is { } fireworkMode) _listPlayers[0].PlayFireWork(fireworkMode);
        for (int slot = 0; slot < _listPlayers.Count; slot++) _listPlayers[slot].Dance(dancesToWin(slot));
    }

    private bool SeekersDance(int slot) => IsSeekerSlot(_mode, slot);

    private bool HidersDance(int slot) => !IsSeekerSlot(_mode, slot);

    // The end screen --------------------------------------------------------------------------------

    /// <summary>Opens the end screen for the decided result.</summary>
    public void EndGame()
    {
        if (_result == Result.Win) ui.EndGame(true);
        else if (_result == Result.Lose) ui.EndGame(false);
    }

    /// <summary>Stops the zoom on the human, then opens the end screen.</summary>
    public void EndGame_CollectAllCoin()
    {
        ui._followToMainPlayer = false;
        EndGame();
    }

    /// <summary>The end camera zooms in on the human.</summary>
    public void FollowToMainPlayer() => ui._followToMainPlayer = true;

    /// <summary>Resumes a won level for bonus time.</summary>
    public void ContinueGame()
    {
        foreach (var player in _listPlayers) player.ContinueGame();
        if (followCamera != null) followCamera.follow = _listPlayers[0].transform;
        ui.BonusTime(ContinueBonusSeconds);
        ui.state = UIGameState.PlayGame;
        _gameState = GameState.Playing;
        _listPlayers[0].Skill_Invisible_AfterCaught(false);
    }

    // Leaving the end screen ------------------------------------------------------------------------

    /// <summary>Logs the finished level's time.</summary>
    public void TimePerLevel()
    {
        if (_checkingRes == Result.Win) TimePerLevelWin(level + 1);
        else TimePerLevelLose(level + 1);
    }

    /// <summary>Logs a won level with its one-based number.</summary>
    public void TimePerLevelWin(int level) => services.analytics.LogLevelWin(level, Time.unscaledTime - timePerLevel);

    /// <summary>Logs a lost level with its one-based number.</summary>
    public void TimePerLevelLose(int level) => services.analytics.LogLevelLose(level, Time.unscaledTime - timePerLevel);

    /// <summary>Resets the controller and every character between levels.</summary>
    public void RestartGame()
    {
        _checkingRes = Result.Lose;
        _gameState = GameState.RestartGame;
        timeChangeOtherPort = DrainPadPeriod;
        indexPosObjs = 0;
        trueView = false;
        safeAreaText?.SetActive(false);
        foreach (var player in _listPlayers)
        {
            player.StopGame();
            player.RestartPlayer();
        }
    }

    /// <summary>Advances (<paramref name="isNext"/>) or repeats the level, stores it and creates its map.</summary>
    public void NextLevel(bool isNext)
    {
        if (isNext)
        {
            _result = Result.Win;
            level++;
            if (count_Map_Index < list_Map_Indexs.Count - 1) count_Map_Index++;
            else
            {
                count_Map_Index = 0;
                SufferListMapIndex(-1);
            }
            map_index = list_Map_Indexs[count_Map_Index];
        }
        else
        {
            _result = Result.Lose;
        }
        data.Save_Level(level);
        data.Save_Map_Index(map_index);
        CreateMap(map_index);
    }
}
