using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.App;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// For demos and screenshots of the skills: a moment after a level's play begins, the human takes the chosen
/// skill as from a pick-up, or (for "bite", in Hide levels) a free bot hider is put in a drain pad that a purple
/// lurks in, with the human a few steps off standing to watch it bite, or (for "balloon", in Hide levels) a balloon
/// is moved onto the human, who pops it, or (for "teleport", on a map with teleports) the human is put on one,
/// or (for "halftime" and "lastseconds") the level clock jumps to a second before its half-time or last-seconds mark.
/// </summary>
public sealed class SkillShowcase : Behaviour
{
    /// <summary>What --showcase accepts: every skill by name, "bite", "balloon", "teleport", "halftime", "lastseconds" and "revive" (<see cref="ReviveShowcase"/>).</summary>
    public static IReadOnlyList<string> names { get; } = [.. Enum.GetNames<TypeSkill>().Where(n => n != nameof(TypeSkill.None)).Select(n => n.ToLowerInvariant()), Bite, Balloon, Teleport, HalfTime, LastSeconds, ReviveShowcase.Name];
    /// <summary>The drain pad's bite.</summary>
    public const string Bite = "bite";
    /// <summary>A balloon popped by the human.</summary>
    public const string Balloon = "balloon";
    /// <summary>A teleport taken by the human.</summary>
    public const string Teleport = "teleport";
    /// <summary>The level clock's marks: half time and the last seconds.</summary>
    public const string HalfTime = "halftime", LastSeconds = "lastseconds";
    /// <summary>Rescue-all, shown once a teammate is caged.</summary>
    public static readonly string SaveAll = nameof(TypeSkill.SaveAll).ToLowerInvariant();
    /// <summary>Seconds of play before the showcase starts.</summary>
    public const float DelaySeconds = 1f;
    /// <summary>Seconds the human stands watching the bite before it plays on.</summary>
    public const float BiteWatchSeconds = 3f;

    /// <summary>The skill (lower-case name) or "bite".</summary>
    public string what = Bite;
    private float _playedFor;
    private bool _done;

    /// <summary>Adds a showcase of <paramref name="what"/> to the game scene each time it loads.</summary>
    public static void WhenGameLoads(Scene scene, string what)
    {
        scene.sceneLoaded += (index, _) =>
        {
            if (index != GameScenes.GameScene) return;
            if (what == ReviveShowcase.Name) scene.CreateGameObject(nameof(ReviveShowcase)).AddComponent<ReviveShowcase>();
            else scene.CreateGameObject("SkillShowcase").AddComponent<SkillShowcase>().what = what;
        };
    }

    protected override void Update()
    {
        var gc = GameController.instance;
        if (gc == null || gc._gameState != GameState.Playing)
        {
            _done = false;
            _playedFor = 0f;
            return;
        }
        _playedFor += Time.deltaTime;
        if (_done || _playedFor < DelaySeconds || gc._listPlayers.Count == 0 || gc._listPlayers[0] is not MainPlayer human) return;
        if (what == SaveAll && gc._mode == GameMode.Hide && !SomeoneToSave(gc, human)) return;
        _done = true;
        Log.Info($"showcase {what} at frame {Time.frameCount}");
        if (what == Bite) ShowBite(gc, human);
        else if (what == Balloon) ShowBalloon(gc, human);
        else if (what == Teleport) ShowTeleport(human);
        else if (what == HalfTime) ShowClock(LevelTimer.HalfTimeSecond);
        else if (what == LastSeconds) ShowClock(LevelTimer.WarningSecond);
        else ShowSkill(gc, human, Enum.GetValues<TypeSkill>().First(s => s.ToString().Equals(what, StringComparison.OrdinalIgnoreCase)));
    }

    // Rescue-all frees nobody until a teammate is caged (and past its first second there, when it cannot be
    // freed): the human, free, waits for one.
    private static bool SomeoneToSave(GameController gc, MainPlayer human) =>
        human._isFree && gc._listPlayers.Any(p => p is Enemy { _role: Role.Hide, _isFree: false, canSave: true });

    // A pick-up of the skill, used where the human stands: paid as the human's own touch would be.
    private void ShowSkill(GameController gc, MainPlayer human, TypeSkill skill)
    {
        var pickUp = scene.CreateGameObject("ShowcaseSkill").AddComponent<Skill>();
        pickUp.skill = skill;
        pickUp.skillData = gc.skillData;
        pickUp.level = gc;
        var skin = human._body.GetComponent<MainPlayerSkin>();
        if (skin == null) return;
        if (human._role == Role.Seek) pickUp.SeekerActive(skin);
        else pickUp.HiderActive(skin);
    }

    // A balloon still up is moved onto the human; the human's touch pops it as anywhere else.
    private static void ShowBalloon(GameController gc, MainPlayer human)
    {
        var balloon = gc._listBalloons.FirstOrDefault(b => b.activeSelf);
        if (balloon == null) return;
        var at = human.transform.position;
        balloon.transform.position = new Vector3(at.X, balloon.transform.position.Y, at.Z);
    }

    private void ShowTeleport(MainPlayer human)
    {
        var pad = scene.FindObjectOfType<Match.Teleport>();
        if (pad == null) return;
        var at = pad.transform.position;
        human.transform.position = new Vector3(at.X, human.transform.position.Y, at.Z);
    }

    // The clock a second before its mark, so that the mark comes as it does in a long level.
    private static void ShowClock(int markSecond)
    {
        if (UIManager.instance is not { } ui) return;
        ui.timer.minute = 0;
        ui.timer.second = markSecond + 1;
    }

    // Pads bite only in Hide levels. The human stands and watches for a while, then plays on.
    private void ShowBite(GameController gc, MainPlayer human)
    {
        if (gc._mode != GameMode.Hide || gc._listPurples.Count == 0) return;
        var pad = gc._listPurples[0];
        var bot = gc._listPlayers.FirstOrDefault(p => p != human && p._role == Role.Hide && p._isFree);
        if (bot == null) return;
        var at = pad.transform.position;
        bot.SetNavMesh(false);
        bot.transform.position = new Vector3(at.X, bot.transform.position.Y, at.Z);
        human.transform.position = new Vector3(at.X + 3f, human.transform.position.Y, at.Z + 3f);
        pad.PurpleHideIn();
        scene.FindObjectOfType<Autoplayer>()?.Watch(BiteWatchSeconds);
        human._fixedJoystick?.ResetJoystick();
    }
}
