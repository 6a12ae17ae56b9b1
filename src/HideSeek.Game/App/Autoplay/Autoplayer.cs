using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.UI;
using HideSeek.Game.App;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.UI;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// Plays the human's character as a person would, through the joystick and the hide button only: in each
/// level it steers along the navigation grid to collectibles, the base or the hiders it can see, ducks under
/// the box when a seeker comes near, and reports how the level ended. Its <see cref="AutoStart"/> presses
/// the screens' buttons from level to level. Its <see cref="profile"/> says how well it plays.
/// </summary>
public sealed class Autoplayer : Behaviour
{
    /// <summary>Seconds between two path plans, and between two presses of the hide button.</summary>
    public const float ReplanSeconds = 0.5f, PressSeconds = 1.5f;
    /// <summary>A seeker nearer than this and in sight makes the hider duck; farther than the other it comes out.</summary>
    public const float ThreatDistance = 20f, SafeDistance = 22f;
    /// <summary>A seeker this near is heard coming even while the fog of war hides it.</summary>
    public const float HearDistance = 5f;
    /// <summary>A seeker that catches hiders under their box, or one that has spotted the hider, makes it run when this near.</summary>
    public const float FleeDistance = 9f;
    /// <summary>Seconds the seeker stands looking around at each place it searches.</summary>
    public const float LookAroundSeconds = 1.2f;
    /// <summary>Seconds a steering slip lasts before the hand corrects it.</summary>
    public const float SlipSeconds = 0.5f;
    /// <summary>How far a novice runs from a seeker when it knows no hiding place to run to.</summary>
    public const float RunAwayDistance = 8f;
    /// <summary>The tutorial pages that teach a trick: ducking under the box, that Green catches on sight, that a
    /// sleeping Orange sees nothing, and that Orange catches what it sees up close.</summary>
    public const int DuckPage = 2, GreenPage = 7, OrangeAsleepPage = 9, OrangeUpClosePage = 11;
    /// <summary>Collectibles carried before heading for the base (fewer when none is left free).</summary>
    public const int CarryBeforeDelivering = 3;

    /// <summary>The side played.</summary>
    public AutoplayMode mode = AutoplayMode.Hide;
    /// <summary>How well it plays.</summary>
    public AutoplayProfile profile = AutoplayProfile.Expert;
    /// <summary>Levels finished so far.</summary>
    public int levelsPlayed { get; private set; }
    /// <summary>Raised when a level is decided.</summary>
    public event Action<LevelReport>? levelEnded;

    /// <summary>Seconds before a roaming hider picks another spot, and how near counts as there.</summary>
    public const float RoamSeconds = 6f, BotRouteReach = 1.5f;

    private readonly List<Vector3> _corners = new();
    private Vector3? _roamTo;
    private readonly List<ObjectScript> _seenObjects = new();
    private readonly List<Transform> _seenSpots = new();
    private float _roamFor, _lookFor, _seenFor, _threatFor, _slipFor, _slip;
    private int _nextCorner;
    private float _replanIn, _pressIn, _playedFor, _watchFor;
    private bool _reported = true;

    private static GameController? gc => GameController.instance;

    /// <summary>The screens' player: it presses the menu, tutorial, offer and end-screen buttons; the mode it
    /// picks on the menu is kept in step with <see cref="NextMode"/>.</summary>
    public AutoStart? screens;

    /// <summary>Adds an autoplayer to the game scene each time it loads, with the screens' player that takes it from
    /// level to level, the first level on <paramref name="mapIndex"/> when given; <paramref name="created"/> sees each one.</summary>
    public static void WhenGameLoads(Scene scene, AutoplayMode mode, int? mapIndex = null, Action<Autoplayer>? created = null, AutoplayProfile? profile = null)
    {
        scene.sceneLoaded += (index, _) =>
        {
            if (index != GameScenes.GameScene) return;
            var player = Create(scene, mode, mapIndex, profile);
            created?.Invoke(player);
        };
    }

    /// <summary>An autoplayer and its screens' player in the running game scene.</summary>
    public static Autoplayer Create(Scene scene, AutoplayMode mode, int? mapIndex = null, AutoplayProfile? profile = null)
    {
        var player = scene.CreateGameObject("Autoplayer").AddComponent<Autoplayer>();
        player.mode = mode;
        player.profile = profile ?? AutoplayProfile.Expert;
        player.screens = scene.CreateGameObject("AutoStart").AddComponent<AutoStart>();
        player.screens.mode = player.NextMode;
        player.screens.mapIndex = mapIndex;
        return player;
    }

    /// <summary>The human lets go of the stick and stands for <paramref name="seconds"/> of play, to watch something
    /// happen nearby; it plays on afterwards, and a new level ends the wait.</summary>
    public void Watch(float seconds) => _watchFor = seconds;

    /// <summary>The mode of the next level to start.</summary>
    public GameMode NextMode => mode switch
    {
        AutoplayMode.Seek => GameMode.Seek,
        AutoplayMode.Mixed => levelsPlayed % 2 == 0 ? GameMode.Hide : GameMode.Seek,
        _ => GameMode.Hide,
    };

    protected override void Update()
    {
        var level = gc;
        if (level == null || level._listPlayers.Count == 0 || level._listPlayers[0] is not MainPlayer human) return;
        float dt = Time.deltaTime;
        switch (level._gameState)
        {
            case GameState.BeginGame:
            case GameState.Playing:
                if (_reported) NewLevel();
                if (level._gameState == GameState.Playing) _playedFor += dt;
                Play(level, human, dt);
                return;
            case GameState.Endgame:
                human._fixedJoystick?.ResetJoystick();
                Report(level);
                return;
        }
    }

    private void NewLevel()
    {
        _reported = false;
        _playedFor = 0f;
        _watchFor = 0f;
        _corners.Clear();
        _roamTo = null;
        _seenObjects.Clear();
        _seenSpots.Clear();
        _threatFor = 0f;
    }

    // The first frame of a decided level: one report; the screens' player then leaves the end screen.
    private void Report(GameController level)
    {
        if (level._result == Result.Unknown || _reported) return;
        _reported = true;
        levelsPlayed++;
        if (screens != null) screens.mode = NextMode;
        levelEnded?.Invoke(new LevelReport(levelsPlayed, level._mode, level.map_index, level._typeBossPerMap, level._result,
            level.countHiders, level.maxObjects - level.countLeftObjects, _playedFor));
    }

    // Playing -------------------------------------------------------------------------------------

    private void Play(GameController level, MainPlayer human, float dt)
    {
        var stick = human._fixedJoystick;
        if (stick == null) return;
        _watchFor -= dt;
        if (!human.IsFree || _watchFor > 0f)
        {
            stick.ResetJoystick();
            return;
        }
        _pressIn -= dt;
        _roamFor -= dt;
        if (human.GetRole == Role.Hide)
        {
            LookAround(level);
            _threatFor = NearestSeeker(level, human) == null ? 0f : _threatFor + dt;
            DuckOrComeOut(level, human);
        }
        var goal = human.GetRole == Role.Hide ? HiderGoal(level, human) : SeekerGoal(level, human, dt);
        if (goal is not { } at)
        {
            stick.ResetJoystick();
            return;
        }
        Steer(human, stick, at, dt);
    }

    private void DuckOrComeOut(GameController level, MainPlayer human)
    {
        if (level._gameState != GameState.Playing || _pressIn > 0f || !human.isNotHiding || !Taught(DuckPage)) return;
        var threat = NearestSeeker(level, human);
        float nearest = threat is { } t && !CatchesUnderBox(t.seeker) ? t.distance : float.PositiveInfinity;
        bool duck = !human.IsHideUnderBox && nearest < ThreatDistance && Noticed;
        bool comeOut = human.IsHideUnderBox && nearest > SafeDistance;
        if (!duck && !comeOut) return;
        _pressIn = PressSeconds;
        UiSystem.Of(scene).Press(ButtonNames.HideUnderBox);
    }

    // Green and Orange catch without a warning, so the box does not save a hider from them: it runs instead,
    // once a page has told it so.
    private bool CatchesUnderBox(Player seeker) => seeker.Type_Player switch
    {
        TypePlayer.Green => Taught(GreenPage),
        TypePlayer.Orange => Taught(OrangeUpClosePage),
        _ => false,
    };

    // A seeker counts once it has been in view long enough to be noticed.
    private bool Noticed => _threatFor >= profile.noticeSeconds;

    // A trick is known to the practised player, and to a novice once its page was shown (a returning player has seen them all).
    private bool Taught(int page) => !profile.learnsFromPages || TutorialFirstTime.instance is not { } tutorial
        || !tutorial.isFirstTimePlay || tutorial.listPageAppears.Contains(page);

    // A novice knows the collectibles and hiding places it has had on the screen.
    private void LookAround(GameController level)
    {
        if (profile.knowsMap || level._gameState != GameState.Playing) return;
        foreach (var obj in level._listObjects)
            if (obj.isFree && obj.gameObject.activeInHierarchy && !_seenObjects.Contains(obj) && OnScreen(level, obj.transform.position)) _seenObjects.Add(obj);
        foreach (var spot in level._listPositionToHides)
            if (!_seenSpots.Contains(spot) && OnScreen(level, spot.position)) _seenSpots.Add(spot);
    }

    // The nearest awake seeker the hider sees on the screen (the fog of war shows only those in its view), or hears close by.
    private (Player seeker, float distance)? NearestSeeker(GameController level, MainPlayer human)
    {
        (Player, float)? best = null;
        float bestDistance = float.PositiveInfinity;
        var at = human.transform.position;
        foreach (var p in level._listPlayers)
        {
            if (p.GetRole != Role.Seek || (p.Type_Player == TypePlayer.Orange && p.IsSleeping && Taught(OrangeAsleepPage))) continue;
            float d = (p.transform.position - at).Length();
            if (d >= bestDistance || d < 1e-3f) continue;
            bool shown = p.Skin != null && p.Skin.activeInHierarchy && OnScreen(level, p.transform.position);
            if (shown || d < HearDistance)
            {
                bestDistance = d;
                best = (p, d);
            }
        }
        return best;
    }

    // A seeker close by that will catch the hider where it stands: run to the hiding spot that puts most ground between them.
    private Vector3? FleeGoal(GameController level, MainPlayer human)
    {
        if (level._gameState != GameState.Playing || human.IsHideUnderBox) return null;
        if (!Noticed || NearestSeeker(level, human) is not { } threat || threat.distance > FleeDistance) return null;
        if (!CatchesUnderBox(threat.seeker) && !human.IsWarning) return null;
        var at = human.transform.position;
        var from = threat.seeker.transform.position;
        Vector3? best = null;
        float bestGain = float.NegativeInfinity;
        foreach (var spot in KnownSpots(level))
        {
            var p = spot.position;
            float gain = Flat(p - from).Length() - Flat(p - at).Length();
            if (gain > bestGain)
            {
                bestGain = gain;
                best = p;
            }
        }
        return best ?? RunAway(level, at, from);
    }

    private List<Transform> KnownSpots(GameController level) => profile.knowsMap ? level._listPositionToHides : _seenSpots;

    // Knowing no place to run to, straight away from the seeker, within the map.
    private static Vector3 RunAway(GameController level, Vector3 at, Vector3 from)
    {
        var away = Flat(at - from);
        away = away.Length() < 1e-3f ? Vector3.UnitZ : Vector3.Normalize(away);
        var to = at + away * RunAwayDistance;
        return new Vector3(Math.Clamp(to.X, level.maxLeft, level.maxRight), at.Y, Math.Clamp(to.Z, level.maxDown, level.maxUp));
    }

    private Vector3? HiderGoal(GameController level, MainPlayer human)
    {
        if (FleeGoal(level, human) is { } away) return away;
        var nearest = Nearest(KnownObjects(level, human), human.transform.position);
        bool deliver = human.NumberOfObjs >= CarryBeforeDelivering || (human.NumberOfObjs > 0 && nearest == null);
        if (deliver && level.basePosition != null) return level.basePosition.transform.position;
        return nearest != null ? nearest.transform.position : Roam(level, human);
    }

    // What a novice may fetch: what it has seen, and what the arrow of the last seconds points at.
    private List<ObjectScript> KnownObjects(GameController level, MainPlayer human)
    {
        if (profile.knowsMap) return level._listObjects;
        if (human.targetSup is { target: { } pointed } arrow && arrow.gameObject.activeInHierarchy && !_seenObjects.Contains(pointed)) _seenObjects.Add(pointed);
        return _seenObjects;
    }

    // With nothing to fetch, walk from one hiding spot to another, a fresh one now and then; a novice that
    // knows none yet explores the map.
    private Vector3? Roam(GameController level, MainPlayer human)
    {
        var spots = KnownSpots(level);
        if (spots.Count == 0 && !profile.knowsMap) return Explore(level, human);
        if (spots.Count == 0) return null;
        bool there = _roamTo is { } at && Flat(at - human.transform.position).Length() < BotRouteReach;
        if (_roamTo == null || there || _roamFor <= 0f)
        {
            _roamTo = spots[Random.Range(0, spots.Count)].position;
            _roamFor = RoamSeconds;
        }
        return _roamTo;
    }

    private Vector3? Explore(GameController level, MainPlayer human)
    {
        bool there = _roamTo is { } at && Flat(at - human.transform.position).Length() < BotRouteReach;
        if (_roamTo == null || there || _roamFor <= 0f)
        {
            _roamTo = new Vector3(Random.Range(level.maxLeft, level.maxRight), human.transform.position.Y, Random.Range(level.maxDown, level.maxUp));
            _roamFor = RoamSeconds;
        }
        return _roamTo;
    }

    private static ObjectScript? Nearest(List<ObjectScript> objects, Vector3 from)
    {
        ObjectScript? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var obj in objects)
        {
            if (!obj.isFree || !obj.gameObject.activeInHierarchy) continue;
            float d = Vector3.DistanceSquared(obj.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = obj;
            }
        }
        return best;
    }

    // The seeker chases only hiders it has seen on the screen for a moment (free hiders show only while warned
    // or x-rayed); else it searches the map as a player would, a place at a time, stopping to look around at each.
    private Vector3? SeekerGoal(GameController level, MainPlayer human, float dt)
    {
        if (level._gameState != GameState.Playing) return null;
        Vector3? best = null;
        float bestDistance = float.PositiveInfinity;
        var at = human.transform.position;
        foreach (var p in level._listPlayers)
        {
            if (p.GetRole != Role.Hide || !p.IsFree || p.Skin == null || !p.Skin.activeInHierarchy || !OnScreen(level, p.transform.position)) continue;
            float d = Vector3.DistanceSquared(p.transform.position, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p.transform.position;
            }
        }
        _seenFor = best == null ? 0f : _seenFor + dt;
        if (best != null && _seenFor >= profile.chaseSeconds) return best;
        return Search(level, human, dt);
    }

    private Vector3? Search(GameController level, MainPlayer human, float dt)
    {
        var at = human.transform.position;
        if (_lookFor > 0f)
        {
            _lookFor -= dt;
            return null;
        }
        bool there = _roamTo is { } to && Flat(to - at).Length() < BotRouteReach;
        if (there)
        {
            _lookFor = LookAroundSeconds;
            _roamTo = null;
            return null;
        }
        if (_roamTo == null || _roamFor <= 0f)
        {
            _roamTo = new Vector3(Random.Range(level.maxLeft, level.maxRight), at.Y, Random.Range(level.maxDown, level.maxUp));
            _roamFor = RoamSeconds;
        }
        return _roamTo;
    }

    // Pushes the stick towards the next corner of a path to the goal.
    private void Steer(MainPlayer human, Joystick stick, Vector3 goal, float dt)
    {
        var at = human.transform.position;
        _replanIn -= dt;
        if (_replanIn <= 0f || _nextCorner >= _corners.Count)
        {
            _replanIn = ReplanSeconds;
            scene.navigation.CalculatePath(at, goal, NavAreas.AllMask, _corners);
            _nextCorner = _corners.Count > 1 ? 1 : 0;
        }
        Vector3 aim = goal;
        while (_nextCorner < _corners.Count)
        {
            var c = _corners[_nextCorner];
            if (Flat(c - at).Length() > profile.cornerReach || _nextCorner == _corners.Count - 1)
            {
                aim = c;
                break;
            }
            _nextCorner++;
        }
        var to = Flat(aim - at);
        if (to.Length() < 0.2f)
        {
            to = Flat(goal - at);
            if (to.Length() < 0.2f)
            {
                stick.ResetJoystick();
                return;
            }
        }
        stick.SetInput(Slipped(Vector2.Normalize(new Vector2(to.X, to.Z)), dt));
    }

    // A less practised hand pushes the stick a little off the way, a different slip every moment.
    private Vector2 Slipped(Vector2 direction, float dt)
    {
        if (profile.steerErrorDegrees <= 0f) return direction;
        _slipFor -= dt;
        if (_slipFor <= 0f)
        {
            _slipFor = SlipSeconds;
            _slip = Random.Range(-profile.steerErrorDegrees, profile.steerErrorDegrees) * MathF.PI / 180f;
        }
        float cos = MathF.Cos(_slip), sin = MathF.Sin(_slip);
        return new Vector2(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos);
    }

    private bool OnScreen(GameController level, Vector3 world) =>
        ScreenSight.Shows(level.theCamera, world, scene.input.screenWidth, scene.input.screenHeight);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
