using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Match.Services;
using HideSeek.Game.Save;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Match;

/// <summary>
/// Owns the level: the roster, the current map, the state and result, the counters, the level number
/// and the map rotation. Its members are the level's public face; map creation, placement, the roster,
/// skills, the orange path, the counters, the side-wide calls, the warnings and the level ends are each
/// done by a collaborator of its own.
/// </summary>
public sealed class GameController : Behaviour, IConeLevel, ICharacterLevel
{
    /// <summary>Seconds a won level continues for.</summary>
    public const float ContinueBonusSeconds = 20f;
    /// <summary>Start-grid spacing at level start.</summary>
    public const float GridSpaceLevel = 3f;
    /// <summary>Hiders every level has.</summary>
    public const int HidersPerLevel = 6;
    /// <summary>The frame rate the game asks for.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>The controller of the game scene; set at creation, null before one is made and after it is destroyed.</summary>
    public static GameController? instance { get; private set; }

    /// <summary>What the game scene handed this controller; see <see cref="Setup"/>.</summary>
    public MatchSetup setup { get; private set; } = null!;

    /// <summary>The systems around the match (UI, sound, analytics, tutorials).</summary>
    public MatchServices services => setup.services;
    /// <summary>Templates by content name: maps, skins, boxes.</summary>
    public TemplateCatalog templates => setup.templates;

    /// <summary>The scene light's view-cone caster.</summary>
    public ILightCaster? lightCaster => setup.lightCaster;
    /// <summary>Sky materials; one is chosen for each created map.</summary>
    public List<Material> skyBoxs = new();
    /// <summary>Mode of the current level.</summary>
    public GameMode _mode;
    /// <summary>1 or 2.</summary>
    public int numberOfSeekers = 1;
    /// <summary>Next free delivery slot of the base.</summary>
    public int indexPosObjs => counters.indexPosObjs;
    /// <summary>The scene's main light.</summary>
    public Light? theLight => setup.theLight;
    /// <summary>The scene camera.</summary>
    public Camera? theCamera => setup.theCamera;
    /// <summary>The follow rig of the scene camera.</summary>
    public FollowCamera? followCamera => setup.followCamera;
    /// <summary>The current map's base.</summary>
    public GameObject? basePosition => mapCreation.basePosition;
    /// <summary>The current map's centre.</summary>
    public Transform? centerPosition => mapCreation.centerPosition;
    /// <summary>The current map's parent for collectibles lying on the floor.</summary>
    public GameObject? objectsParent => mapCreation.objectsParent;
    /// <summary>The eight characters: the human in slot 0, bots in slots 1 to 7.</summary>
    public List<Player> _listMaxPlayers = new();
    /// <summary>Characters of the current level, by slot.</summary>
    public List<Player> _listPlayers = new();
    /// <summary>The current map's teleports.</summary>
    public List<Teleport> _listTeleports => mapCreation._listTeleports;
    /// <summary>The current map's paint puddles.</summary>
    public List<Paint> _listPaints => mapCreation._listPaints;
    /// <summary>The current map's skill pick-ups.</summary>
    public List<Skill> _listSkills => mapCreation._listSkills;
    /// <summary>The current map's drain pads.</summary>
    public List<Purple> _listPurples => mapCreation._listPurples;
    /// <summary>The current map's collectibles.</summary>
    public List<ObjectScript> _listObjects => mapCreation._listObjects;
    /// <summary>The current map's balloons.</summary>
    public List<GameObject> _listBalloons => mapCreation._listBalloons;
    /// <summary>Markers of the orange seeker's current path.</summary>
    public List<GameObject> _listOrangePaths => orangePaths._listOrangePaths;
    /// <summary>Way points of the orange seeker's current path.</summary>
    public List<Transform> _listOrangePositions => orangePaths._listOrangePositions;
    /// <summary>The current map's start and hiding spots, one per slot.</summary>
    public List<Transform> _listPositionToHides => mapCreation._listPositionToHides;
    /// <summary>The current map's seeker start spots, in random order.</summary>
    public List<Transform> listBossPositions => mapCreation.listBossPositions;
    /// <summary>Per-map tuning.</summary>
    public MapData mapValue => setup.mapValue;
    /// <summary>Map templates by map index.</summary>
    public MapObjectData maps => setup.maps;
    /// <summary>The map instance before the current one.</summary>
    /// <summary>The current map instance.</summary>
    public MapObject? curMap => mapCreation.curMap;
    /// <summary>The level's state, outcome and number, which change only through it.</summary>
    public LevelState levelState { get; } = new();
    /// <summary>The level's state.</summary>
    public GameState _gameState => levelState.gameState;
    /// <summary>Outcome of the current level.</summary>
    public Result _result => levelState.result;
    /// <summary>Outcome shown by the end screen.</summary>
    public Result _checkingRes;
    /// <summary>Which end decided the current level (<see cref="LevelEndCause.None"/> until one does).</summary>
    public LevelEndCause endCause => levelEnd.endCause;
    /// <summary>True during the last two seconds of the countdown.</summary>
    public bool isWaiting => levelStart.isWaiting;
    /// <summary>Hiders still free.</summary>
    public int countHiders => counters.countHiders;
    /// <summary>Collectibles still to deliver.</summary>
    public int countLeftObjects => counters.countLeftObjects;
    /// <summary>The current map's quota.</summary>
    public int maxObjects;
    /// <summary>Zero-based level number.</summary>
    public int level => levelState.level;
    /// <summary>Index of the current map.</summary>
    public int map_index;
    /// <summary>Position of map_index in the rotation.</summary>
    public int count_Map_Index => turnover.count_Map_Index;
    /// <summary>The map rotation: a permutation of the map indexes.</summary>
    public List<int> list_Map_Indexs => turnover.list_Map_Indexs;
    /// <summary>Boss colour of the current map.</summary>
    public TypeBossPerMap _typeBossPerMap;
    /// <summary>When set, every map gets this boss instead of its own (balance runs measure each boss on each map).</summary>
    public TypeBossPerMap? forcedBoss;
    /// <summary>When set, every next level is played on this map instead of the rotation's.</summary>
    public int? forcedMap;
    /// <summary>Layer masks of floor, walls, decoration and collectibles.</summary>
    public int _ground => setup.ground;
    /// <inheritdoc cref="_ground"/>
    public int _wall => setup.wall;
    /// <inheritdoc cref="_ground"/>
    public int _decor => setup.decor;
    /// <inheritdoc cref="_ground"/>
    public int _object => setup.objects;
    /// <summary>The current map's bounds.</summary>
    public float maxUp => mapCreation.maxUp;
    /// <inheritdoc cref="maxUp"/>
    public float maxDown => mapCreation.maxDown;
    /// <inheritdoc cref="maxUp"/>
    public float maxLeft => mapCreation.maxLeft;
    /// <inheritdoc cref="maxUp"/>
    public float maxRight => mapCreation.maxRight;
    /// <summary>Countdown to the next switch of the drain pads.</summary>
    public float timeChangeOtherPort => drainPads.timeChangeOtherPort;
    /// <summary>The TrueView skill is active.</summary>
    public bool trueView;
    /// <summary>Bot names, one per line.</summary>
    public string textNames => setup.textNames;
    /// <summary>The lines of textNames.</summary>
    public List<string> listName => roster.listName;
    /// <summary>Skill icons.</summary>
    public SkillDisplay? skillDisplay => setup.skillDisplay;
    /// <summary>Skill durations, handed to every pick-up of a map.</summary>
    public SkillData? skillData => setup.skillData;
    /// <summary>The skill bursts' particle templates by skill.</summary>
    public SkillEffectData? skillEffData => setup.skillEffData;
    /// <summary>Parent of map instances.</summary>
    public Transform? mapContainer => setup.mapContainer;
    /// <summary>Skins bots may wear.</summary>
    public int[] skinIndexs = null!;
    /// <summary>Boxes bots and seekers may carry.</summary>
    public int[] boxIndexs = null!;
    /// <summary>Effect spawned where a gold coin is collected.</summary>
    public Template? goldRescueTemplate => goldRescues.template;
    /// <summary>Sparkles of <see cref="goldRescueTemplate"/> kept for the next coin.</summary>
    public readonly GoldRescuePool goldRescues = new();
    /// <summary>Screen-edge warning of the orange seeker.</summary>
    public IOrangeWarning? warningOrange => setup.warningOrange;
    /// <summary>Message shown while the human seeker stands in a safe area.</summary>
    public GameObject? safeAreaText => setup.safeAreaText;
    /// <summary>Unscaled time at which play began.</summary>
    public float timePerLevel => levelStart.timePerLevel;

    private IMatchScreens ui => services.screens;

    /// <summary>The collaborators the controller's members hand their work to.</summary>
    internal readonly MapCreation mapCreation;
    private readonly MapPlacement _placement;
    internal readonly LevelRoster roster;
    private readonly SkillDealer _skills;
    internal readonly OrangePathSwitch orangePaths;
    /// <summary>The hiders still free, the collectibles still to deliver and the base's next free slot.</summary>
    public readonly HiderCounters counters;
    private readonly SideCalls _sides;
    internal readonly WarningFlags warnings;
    internal readonly LevelEnd levelEnd;
    internal readonly LevelStart levelStart;
    internal readonly DrainPadSwitch drainPads;
    internal readonly LevelTurnover turnover;

    /// <summary>A controller with its collaborators; the scene hands it its <see cref="MatchSetup"/> before it starts.</summary>
    public GameController()
    {
        mapCreation = new MapCreation(this);
        _placement = new MapPlacement(this);
        roster = new LevelRoster(this);
        _skills = new SkillDealer(this);
        orangePaths = new OrangePathSwitch(this);
        counters = new HiderCounters(this);
        _sides = new SideCalls(this);
        warnings = new WarningFlags(this);
        levelEnd = new LevelEnd(this);
        levelStart = new LevelStart(this);
        drainPads = new DrainPadSwitch(this);
        turnover = new LevelTurnover(this);
    }

    /// <summary>Takes what the game scene made for the match; done once, before the controller starts.</summary>
    public void Setup(MatchSetup setup) => this.setup = setup;

    private static DataController data =>
        DataController.instance ?? throw new InvalidOperationException("the game scene has no DataController to keep the level and map in");

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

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
        levelState.Load(data.Load_Level());
        services.analytics.LogLevelStart(level);
        map_index = data.Load_Map_Index();

        turnover.Launch(mapValue.listMaps.Count);

        roster.listName = LevelRoster.BotNames(textNames);
        mapCreation.BuildMaps();
        CreateMap(map_index);
        ui.SetNumberOfSeekers(1);
        ui._isBeforePlay = true;
    }

    protected override void Update()
    {
        if (_gameState != GameState.Playing) return;
        warnings.WarningPass();
        drainPads.Tick(Time.deltaTime);
    }

    // Starting a level ------------------------------------------------------------------------------

    /// <summary>Starts a level in which the human hides.</summary>
    public void StartHideGame() => StartLevel(GameMode.Hide);

    /// <summary>Starts a level in which the human seeks.</summary>
    public void StartSeekGame() => StartLevel(GameMode.Seek);

    private void StartLevel(GameMode mode) => levelStart.StartLevel(mode);

    /// <summary>Every character faces this way at the start and at the end dance.</summary>
    public static readonly System.Numerics.Vector3 LevelFacing = new(0f, 180f, 0f);

    /// <summary>True when <paramref name="slot"/> seeks in a level of <paramref name="mode"/>.</summary>
    public bool IsSeekerSlot(GameMode mode, int slot) =>
        mode == GameMode.Hide ? slot >= 1 && slot <= numberOfSeekers : slot < numberOfSeekers;

    /// <summary>The countdown, then play.</summary>
    public IEnumerator StartGame(GameMode mode) => levelStart.StartGame(mode);

    /// <summary>Resets the counters and shows or hides skins and cones for the mode.</summary>
    public void CreateGame(GameMode mode) => levelStart.CreateGame(mode);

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
    public void DanceAfterGame() => levelEnd.DanceAfterGame();

    /// <summary>Every collectible is delivered.</summary>
    public void DanceAfterGame_CollectAllCoin() => levelEnd.DanceAfterGame_CollectAllCoin();

    /// <summary>The level timer ran out.</summary>
    public void DanceAfterTimeOut() => levelEnd.DanceAfterTimeOut();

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
        levelState.Enter(GameState.Playing);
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
    public void RestartGame() => turnover.RestartGame();

    /// <summary>Advances (<paramref name="isNext"/>) or repeats the level, stores it and creates its map.</summary>
    public void NextLevel(bool isNext) => turnover.NextLevel(isNext, data);

    /// <summary>The map picker's choice: the coming level is played on map <paramref name="index"/> with its own boss.</summary>
    public void ChooseMap(int index) => turnover.ChooseMap(index, data);

    // Maps: rotation, creation, placement ---------------------------------------------------------

    /// <summary>Shuffles the rotation; a stored map (not −1) goes first.</summary>
    public void SufferListMapIndex(int firstElement) => turnover.Shuffle(firstElement);

    /// <summary>Resets and shows the map of <paramref name="index"/> and puts the characters on it.</summary>
    public void CreateMap(int index) => mapCreation.CreateMap(index);

    /// <summary>All eight characters listed; six shown in the menu.</summary>
    public void SetupPlayerWhenCreateMap() => roster.SetupPlayerWhenCreateMap();

    /// <summary>The level's characters: slots 0 to numberOfSeekers + 5.</summary>
    public void SetupPlayers() => roster.SetupPlayers();

    /// <summary>Lays the spots out as the start grid around the centre, <paramref name="space"/> apart.</summary>
    public void SetupPosWhenBeginGame(float space) => _placement.SetupPosWhenBeginGame(space);

    /// <summary>Moves the hiding spots to random places on the map's edges.</summary>
    public void SetupRandomPosToHide() => _placement.SetupRandomPosToHide();

    /// <summary>Scatters the collectibles over the map, apart from each other and away from the base.</summary>
    public void SpawnPositionObject(TypeObject typeObj) => _placement.SpawnPositionObject(typeObj);

    /// <summary>Spawn and drop height of a collectible kind.</summary>
    public float HeightObject(TypeObject T_obj) => MapPlacement.HeightObject(T_obj);

    /// <summary>True when <paramref name="obj"/> is far enough from every collectible placed before it.</summary>
    public bool CheckObjectSetup(ObjectScript obj, int index) => _placement.CheckObjectSetup(obj, index);

    /// <summary>Scatters the balloons, clear of walls, decoration and collectibles and away from the base.</summary>
    public void SpawnPositionBalloons() => _placement.SpawnPositionBalloons();

    /// <inheritdoc cref="MapPlacement.ClearStartGrid"/>
    public void ClearStartGrid() => _placement.ClearStartGrid();

    /// <summary>Deals the mode's skills to the map's pick-ups.</summary>
    public void SpawnSkill() => _skills.SpawnSkill();

    /// <summary>Moves every seeker but a Hide-mode Orange to its start spot.</summary>
    public void SetupBossPosition() => _placement.SetupBossPosition();

    /// <summary>Shuffles the names and hands them out by slot; seekers get none, the human hider is "Player".</summary>
    public void RandomBotName() => roster.RandomBotName();

    /// <summary>A skin a bot may wear.</summary>
    public int RandomBotSkin() => roster.RandomBotSkin();

    /// <summary>A box a bot or seeker may carry.</summary>
    public int RandomBotBox() => roster.RandomBotBox();

    /// <summary>Aims the mode-choice camera above the human's start.</summary>
    public void SetupCamera3Position(GameMode mode) => _placement.SetupCamera3Position(mode);

    /// <summary>The spot the play view of <paramref name="mode"/> is aimed above, if the level has it.</summary>
    public Transform? PlayViewAnchor(GameMode mode) => _placement.PlayViewAnchor(mode);

    /// <summary>Moves to the map's next orange path; returns a copy of its way points.</summary>
    public List<Transform> ChangeOrangePath() => orangePaths.ChangeOrangePath();

    /// <summary>Shows or hides the orange path, the sleep markers and the screen-edge warning.</summary>
    public void OrangePath(bool isAwake) => orangePaths.OrangePath(isAwake);

    // Hider bookkeeping ---------------------------------------------------------------------------

    /// <summary>A hider was caught (−1) or freed (+1); the last capture ends the level unless a revive stands.</summary>
    public void CountLeftHiders(int plus) => counters.CountLeftHiders(plus);

    /// <summary>Takes <paramref name="roster"/> as every character the levels may use, and counts each one's
    /// catches, releases and deliveries; they and their cones look into this level.</summary>
    public void Adopt(List<Player> roster)
    {
        _listMaxPlayers = roster;
        foreach (var player in roster)
        {
            player.caught += () => CountLeftHiders(-1);
            player.freed += () => CountLeftHiders(+1);
            player.delivered += count => CountLeftObject(-count);
            player.level = this;
            if (player.FOV != null) player.FOV.level = this;
        }
    }

    /// <summary>Ends the level when no hider is free and no revive is on offer (a revive was turned down).</summary>
    public void EndIfAllCaught() => counters.EndIfAllCaught();

    /// <summary>Collectibles were delivered (a negative count); reaching the quota or passing it ends the level.</summary>
    public void CountLeftObject(int plus) => counters.CountLeftObject(plus);

    /// <summary>Puts a delivered collectible on the base's next free slot.</summary>
    public void ReturnItem(GameObject obj) => counters.ReturnItem(obj);

    /// <summary>The caught human calls free, empty-handed bot hiders to its rescue.</summary>
    public void SavePlayer() => _sides.SavePlayer();

    /// <summary>The human is free again: the rescue errands end.</summary>
    public void SavePlayerSucceed() => _sides.SavePlayerSucceed();

    /// <summary>Frees every caught hider.</summary>
    public void SaveAllCharacter() => _sides.SaveAllCharacter();

    /// <summary>Sets the Orange seekers' sleep time.</summary>
    public void DelayOrange(float time) => _sides.DelayOrange(time);

    /// <summary>Reveals every free hider character.</summary>
    public void Xray() => _sides.Xray();

    /// <summary>Every character drops what it carries.</summary>
    public void DropAllObjs() => _sides.DropAllObjs();

    /// <summary>Hands the collectibles to the human's pointers.</summary>
    public void SetIndicatorObject() => _sides.SetIndicatorObject();

    /// <summary>Every hider drops its target.</summary>
    public void ResetTarget() => _sides.ResetTarget();

    /// <summary>Clears the warning of every character no seeker sees now.</summary>
    public void SetPlayerWarningAll(List<Transform> targets) => warnings.SetPlayerWarningAll(targets);

    /// <summary>A Blue cone sees <paramref name="target"/>: warns it unless it hides unwarned.</summary>
    public void SetPlayerWarning_Blue(Transform target) => warnings.WarnSeen(target, evenUnderBox: false);

    /// <summary>An Orange cone sees <paramref name="target"/>: warns it unless it hides unwarned.</summary>
    public void SetPlayerWarning_Orange(Transform target) => warnings.WarnSeen(target, evenUnderBox: false);

    /// <summary>A Green cone sees <paramref name="target"/>: warns it, hidden or not.</summary>
    public void SetPlayerWarning_Green(Transform target) => warnings.WarnSeen(target, evenUnderBox: true);

    bool IConeLevel.isPlaying => _gameState == GameState.Playing;
    IReadOnlyList<IConeOwner> IConeLevel.players => _listPlayers;
    void IConeLevel.WarnSeen(Transform target, bool evenUnderBox) => warnings.WarnSeen(target, evenUnderBox);

    GameMode ICharacterLevel._mode => _mode;
    MatchServices ICharacterLevel.services => services;
    TemplateCatalog ICharacterLevel.templates => templates;
    List<Player> ICharacterLevel._listPlayers => _listPlayers;
    List<Purple> ICharacterLevel._listPurples => _listPurples;
    List<Transform> ICharacterLevel._listOrangePositions => _listOrangePositions;
    ICharacterMap? ICharacterLevel.curMap => curMap;
    int ICharacterLevel._ground => _ground;
    int ICharacterLevel._wall => _wall;
    int ICharacterLevel._decor => _decor;
    bool ICharacterLevel.trueView { get => trueView; set => trueView = value; }
    SkillData? ICharacterLevel.skillData => skillData;
    SkillEffectData? ICharacterLevel.skillEffData => skillEffData;
    GoldRescuePool ICharacterLevel.goldRescues => goldRescues;

    /// <summary>The chasing bot seekers head for a revealed hider.</summary>
    public void TargetWhenSaveOrBalloon(Transform target) => warnings.TargetWhenSaveOrBalloon(target);

    /// <summary>The chasing bot seekers give up and patrol again.</summary>
    public void CancelTargetWhenSaveOrBalloon() => warnings.CancelTargetWhenSaveOrBalloon();

    /// <summary>Shows or hides the safe-area message.</summary>
    public void SafeAreaText(bool isTrue) => safeAreaText?.SetActive(isTrue);
}
