using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.App;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// For demos and screenshots of the skills: a moment after a level's play begins, the human takes the chosen
/// skill as from a pick-up, or (for "bite") the nearest free bot hider is put in a drain pad that a purple
/// lurks in, with the human a few steps off to watch it bite.
/// </summary>
public sealed class SkillShowcase : Behaviour
{
    /// <summary>What --showcase accepts: every skill by name, "bite", and "revive" (<see cref="ReviveShowcase"/>).</summary>
    public static IReadOnlyList<string> names { get; } = [.. Enum.GetNames<TypeSkill>().Where(n => n != nameof(TypeSkill.None)).Select(n => n.ToLowerInvariant()), Bite, ReviveShowcase.Name];
    /// <summary>The drain pad's bite.</summary>
    public const string Bite = "bite";
    /// <summary>Seconds of play before the showcase starts.</summary>
    public const float DelaySeconds = 1f;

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
        _done = true;
        Log.Info($"showcase {what} at frame {Time.frameCount}");
        if (what == Bite)
        {
            // The human stands and watches.
            var autoplayer = scene.FindObjectOfType<Autoplayer>();
            if (autoplayer != null) autoplayer.enabled = false;
            human._fixedJoystick?.ResetJoystick();
            ShowBite(gc, human);
        }
        else ShowSkill(gc, human, Enum.GetValues<TypeSkill>().First(s => s.ToString().Equals(what, StringComparison.OrdinalIgnoreCase)));
    }

    // A pick-up of the skill, used where the human stands: paid as the human's own touch would be.
    private void ShowSkill(GameController gc, MainPlayer human, TypeSkill skill)
    {
        var pickUp = scene.CreateGameObject("ShowcaseSkill").AddComponent<Skill>();
        pickUp.skill = skill;
        pickUp.skillData = gc.skillData;
        var skin = human._body.GetComponent<MainPlayerSkin>();
        if (skin == null) return;
        if (human._role == Role.Seek) pickUp.SeekerActive(skin);
        else pickUp.HiderActive(skin);
    }

    private static void ShowBite(GameController gc, MainPlayer human)
    {
        if (gc._listPurples.Count == 0) return;
        var pad = gc._listPurples[0];
        var bot = gc._listPlayers.FirstOrDefault(p => p != human && p._role == Role.Hide && p._isFree);
        if (bot == null) return;
        var at = pad.transform.position;
        bot.SetNavMesh(false);
        bot.transform.position = new Vector3(at.X, bot.transform.position.Y, at.Z);
        human.transform.position = new Vector3(at.X + 3f, human.transform.position.Y, at.Z + 3f);
        pad.PurpleHideIn();
    }
}
