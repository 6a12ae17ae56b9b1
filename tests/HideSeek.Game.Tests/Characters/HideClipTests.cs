/*
 * Follows the hide animation from its clip events to the box on the character. The clip raises its
 * events on the AnimController of the skin, which passes them to the player at its index in the
 * controller's roster. The first test wires this path by hand with recording players and checks
 * receiver, order and times; the second runs it in the full game, with and without a playing
 * level. Setting the animator's state parameter is what starts the clip in both.
 */
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

[Collection(GameSceneCollection.Name)]
public sealed class HideClipTests
{
    /// <summary>
    /// BoxAppear records and then runs the real method, so the box can be checked as well.
    /// HideComplete only records, which leaves out whatever the base method would do at the end of
    /// hiding.
    /// </summary>
    private sealed class RecordingPlayer : Player
    {
        public readonly List<(string name, float at)> heard = new();
        public override void BoxAppear()
        {
            heard.Add((nameof(BoxAppear), Time.time));
            base.BoxAppear();
        }
        public override void HideComplete() => heard.Add((nameof(HideComplete), Time.time));
    }

    private static readonly SkinRecipe Recipe = new() { name = "plain", shape = "Round", scale = 1f, body = "#3f8cff", head = "#ffd9b3", limbs = "#2f6fd0" };

    [Fact]
    public void The_hide_clip_raises_box_appear_then_hide_complete_on_the_wearer_of_the_relay_slot()
    {
        using var host = new HeadlessHost(1);
        var scene = host.scene;
        var gc = scene.CreateGameObject("GameController").AddComponent<GameController>();
        gc.enabled = false; // only its roster and state are wanted here
        gc.levelState.Enter(GameState.Playing);
        var bystander = scene.CreateGameObject("Bystander").AddComponent<RecordingPlayer>();
        var wearer = scene.CreateGameObject("Wearer").AddComponent<RecordingPlayer>();
        wearer._box = scene.CreateGameObject("Box");
        // Starts closed off, so finding it active at the end proves that BoxAppear reached this
        // player.
        wearer._box.SetActive(false);
        gc._listPlayers.AddRange([bystander, wearer]);
        wearer.level = bystander.level = gc;

        var skin = scene.Instantiate(new SkinBuilder(new ModelParts()).Player(Recipe));
        var relay = skin.GetComponent<AnimController>()!;
        // The roster is [bystander, wearer], so index 1 is the wearer. A relay that ignored its
        // index and took the first player would be heard by the bystander.
        relay.index = 1;
        relay.level = gc;
        host.Step();
        // Read just before the state is set, so both event times below are measured from the same
        // moment.
        float start = scene.time.time;
        skin.GetComponent<Animator>()!.SetInteger(Player.StateParameter, (int)AnimationIndex.Hide);
        host.RunSeconds(SkinAnimations.HideLength + 0.5f);

        Assert.Empty(bystander.heard);
        Assert.Equal([nameof(Player.BoxAppear), nameof(Player.HideComplete)], wearer.heard.Select(h => h.name));
        float frame = HeadlessHost.FrameTime;
        // Events can only fire on a frame, so they may come up to two frames late but never early.
        Assert.InRange(wearer.heard[0].at - start, SkinAnimations.BoxAppearTime, SkinAnimations.BoxAppearTime + 2 * frame);
        Assert.InRange(wearer.heard[1].at - start, SkinAnimations.HideLength, SkinAnimations.HideLength + 2 * frame);
        Assert.True(wearer._box.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_game_a_hiding_bot_shows_its_own_box_only_while_the_level_plays(bool playing)
    {
        using var game = new GameHost();
        // Only Start brings the level to play; the other branch begins the game and triggers the
        // clip before that.
        if (playing) game.Start(GameMode.Hide);
        else game.gc.StartHideGame();
        var hider = game.Slot(3);
        hider._anim!.SetInteger(Player.StateParameter, (int)AnimationIndex.Hide);
        game.host.RunSeconds(SkinAnimations.HideLength);

        Assert.Equal(playing, hider.Box!.activeSelf);
        // Checking the rest of the roster catches a relay whose index points at another player.
        Assert.All(game.gc._listPlayers.Where(p => p != hider), p => Assert.False(p.Box!.activeSelf));
    }
}
