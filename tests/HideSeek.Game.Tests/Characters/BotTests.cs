/*
 * Plays bots, and the human where a rule involves it, on a small test floor through a
 * CharacterGame. Most tests start a level, isolate the characters concerned, pin them or place
 * triggers at known spots, run the game for a measured time and read the state back. DecideWith is
 * the shared path for the hiding tests: it sets a hider and a seeker apart and runs until the
 * hider has decided. Captures and rescues are called directly on the skin component of the body
 * collider, so they need no chase.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

/// <summary>Bots at play: their hide decisions, captures and releases, pads and paths.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class BotTests
{
    /// <summary>
    /// The usual place for a pinned character. Its Z of -4 leaves room on the +Z side for the
    /// seeker distances used below.
    /// </summary>
    private static readonly Vector3 HiderSpot = new(4f, 1.5f, -4f);

    /// <summary>Pins the bot hider of slot 3 and the seeker of slot 1 apart by <paramref name="offset"/>, then lets the hider take its next decision.</summary>
    private static Enemy DecideWith(CharacterGame g, Vector3 hiderAt, Vector3 offset, Player? seeker = null)
    {
        // Slot 3 is the hider under test, and slot 1 is the seeker unless the caller passes
        // another, such as the human.
        var hider = (Enemy)g.game.Slot(3);
        seeker ??= g.game.Slot(1);
        g.Isolate(hider, seeker);
        g.Pin(hider, hiderAt);
        // The offset points from hider to seeker, so its yaw also faces away from the hider: (0,
        // 0, 10) gives 0 degrees and (0, 0, -10) gives 180.
        g.Pin(seeker, hiderAt + offset);
        // The seeker looks away: the hider sees it, but its cone does not catch the hider.
        seeker.SetRotation(new Vector3(0f, MathF.Atan2(offset.X, offset.Z) * GameMath.Rad2Deg, 0f));
        // The countdown jumps back up when a decision is taken.
        float last = hider.timeToCheckBoss;
        g.host.RunUntil("the bot's next hide decision", () =>
        {
            // Compared with the previous frame, not with the start: the countdown falls from frame
            // to frame, so only a reset makes it rise. Keeping the first value instead could miss
            // a reset to a lower one.
            bool decided = hider.timeToCheckBoss > last;
            last = hider.timeToCheckBoss;
            return decided;
        });
        return hider;
    }

    /// <summary>
    /// Ten metres lies within the band, five is too near and sixteen too far.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(5f, false)]
    [InlineData(16f, false)]
    public void A_bot_hider_hides_from_a_seeker_in_the_band_in_clear_sight(float distance, bool hides)
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        // The seeker goes on the +Z side while that stays below Z 19, otherwise on the other. With
        // the hider at Z -4, sixteen metres ends at 12, so all three cases use +Z.
        var hider = DecideWith(g, HiderSpot, new Vector3(0f, 0f, distance * (HiderSpot.Z + distance < 19f ? 1f : -1f)));
        // isNotHiding is a negative flag, so it is inverted before it is compared.
        Assert.Equal(hides, !hider.isNotHiding);
        Assert.Equal(hides, hider.AnimState == AnimationIndex.Hide);
    }

    [Fact]
    public void A_wall_between_the_seeker_and_the_bot_keeps_it_out_of_its_box()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var wall = TestFloorMapWall();
        // The hider stands five metres before the wall and the seeker five metres beyond it. Ten
        // metres is a distance that makes a bot hide in clear sight, so the wall makes the
        // difference.
        var hider = DecideWith(g, new Vector3(wall.X, 1.5f, wall.Z - 5f), new Vector3(0f, 0f, 10f));
        Assert.True(hider.isNotHiding);
    }

    private static Vector3 TestFloorMapWall() => TestFloorMap.InnerWall.at;

    [Fact]
    public void A_hidden_bot_comes_out_at_the_next_decision_once_the_seeker_is_far()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var hider = DecideWith(g, HiderSpot, new Vector3(0f, 0f, 10f));
        // Being under the box, with the skin switched off, is checked only once the hiding
        // animation has run out.
        g.host.RunSeconds(SkinAnimations.HideLength + 0.1f);
        Assert.True(hider.IsHideUnderBox);
        Assert.False(hider.Skin!.activeSelf);
        // The second decision is taken at sixteen metres, outside the band, and brings the bot
        // out.
        DecideWith(g, HiderSpot, new Vector3(0f, 0f, 16f));
        Assert.False(hider.IsHideUnderBox);
        // Out of hiding, the skin and the closed box show and the other box does not.
        Assert.True(hider.Skin.activeSelf && hider.BoxClosed!.activeSelf && !hider.Box!.activeSelf);
    }

    [Fact]
    public void Bot_hiders_never_hide_from_the_human_seeker()
    {
        using var g = new CharacterGame().Start(GameMode.Seek);
        // The same spot and distance that send a bot into its box from a bot seeker; here the
        // seeker is the human.
        var hider = DecideWith(g, HiderSpot, new Vector3(0f, 0f, 10f), g.human);
        Assert.True(hider.isNotHiding);
    }

    [Fact]
    public void A_bot_on_its_way_to_free_the_human_does_not_hide()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var hider = (Enemy)g.game.Slot(3);
        g.Isolate(hider, g.game.Slot(1));
        g.Pin(g.human, new Vector3(12f, 1.5f, -16f));
        // The human is caught before the step, so that the bot can take it as its target in that
        // frame.
        g.human.BodyCollider!.GetComponent<MainPlayerSkin>()!.Caughted(TypePlayer.Green, g.game.Slot(1));
        g.host.Step();
        Assert.Same(g.human.transform, hider.GetTarget());
        // Ten metres in clear sight would normally make it hide; the rescue under way takes
        // precedence.
        DecideWith(g, HiderSpot, new Vector3(0f, 0f, 10f));
        Assert.True(hider.isNotHiding);
    }

    [Fact]
    public void Between_levels_the_bots_stand_on_the_menu_grid()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        // Five seconds of play let the bots leave their starting places before the level ends.
        g.host.RunSeconds(5f);
        g.game.Leave(next: true);
        // ToList copies the positions now. Without it the query would run again at the assertion
        // and compare the later positions with themselves.
        var spots = g.gc._listMaxPlayers.Where(p => p.gameObject.activeSelf).Select(p => p.transform.position).ToList();
        g.host.RunSeconds(2f);
        Assert.Equal(spots, g.gc._listMaxPlayers.Where(p => p.gameObject.activeSelf).Select(p => p.transform.position));
    }

    [Fact]
    public void A_caught_bot_is_not_freed_within_its_first_second()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var bot = g.game.Slot(4);
        var relay = bot.BodyCollider!.GetComponent<EnemySkin>()!;
        var rescuer = g.game.Slot(5);
        g.Isolate(bot, rescuer);
        g.Pin(bot, HiderSpot);
        // The rescuer is held ten metres off, so the bot is freed by the direct Saved calls and
        // not by contact.
        g.Pin(rescuer, HiderSpot + new Vector3(0f, 0f, 10f));
        relay.Caughted(TypePlayer.Green, g.game.Slot(1));
        Assert.False(bot.IsFree);
        Assert.Equal(5, g.gc.countHiders);
        // The first rescue comes 0.1 s before the ignore time ends and is refused; the second, 0.2
        // s later, is 0.1 s past it and succeeds.
        g.host.RunSeconds(Enemy.IgnoreSaveSeconds - 0.1f);
        relay.Saved(rescuer);
        Assert.False(bot.IsFree);
        g.host.RunSeconds(0.2f);
        relay.Saved(rescuer);
        Assert.True(bot.IsFree);
        // The free hiders go from five back to six, so a rescue undoes the count of the capture.
        Assert.Equal(6, g.gc.countHiders);
        // Freeing someone puts a warning on the rescuer.
        Assert.True(rescuer.IsWarningWhenSaveOrBalloon);
    }

    [Fact]
    public void The_human_seeker_earns_gold_for_a_capture_and_a_caught_bot_stands_still()
    {
        using var g = new CharacterGame().Start(GameMode.Seek);
        var bot = (Enemy)g.game.Slot(4);
        g.Isolate(g.human, bot);
        bot.BodyCollider!.GetComponent<EnemySkin>()!.Caughted(TypePlayer.Green, g.human);
        Assert.Equal(Enemy.RescueGold, g.game.screens.goldRescued);
        // Taken after the capture, so any move the capture itself makes is not counted.
        var at = bot.transform.position;
        g.host.RunSeconds(1f);
        Assert.Equal(at, bot.transform.position);
    }

    [Fact]
    public void A_Purple_bot_at_the_last_pad_jumps_to_the_first_and_waits_three_seconds_to_jump_again()
    {
        // The second seeker is the Purple one and sits in slot 2.
        using var g = new CharacterGame().Start(GameMode.Hide, seekers: 2);
        var purple = g.game.Slot(2);
        Assert.Equal(TypePlayer.Purple, purple.Type_Player);
        g.Isolate(purple);
        // The order of creation matters: a jump from the last pad must wrap round to this one, not
        // go to the middle pad.
        var first = g.Pad(new Vector3(-10f, 0f, -10f));
        g.Pad(new Vector3(10f, 0f, -10f));
        var last = g.Pad(new Vector3(10f, 0f, 10f));
        g.Pin(purple, last.transform.position + new Vector3(0f, 1.5f, 0f));
        purple.SetNavMesh(true);
        g.host.RunSeconds(0.05f);
        // Only X and Z are compared, because the character stands higher than the pad.
        Assert.True(Vector2.Distance(new Vector2(purple.transform.position.X, purple.transform.position.Z), new Vector2(first.transform.position.X, first.transform.position.Z)) < 0.5f);
        Assert.False(purple._canTeleAgain_Purple);

        // With the 0.05 s already run, this is 0.15 s short of the cooldown; the next 0.4 s ends
        // 0.25 s past it.
        g.host.RunSeconds(PurpleTeleport.Cooldown - 0.2f);
        Assert.False(purple._canTeleAgain_Purple);
        g.host.RunSeconds(0.4f);
        Assert.True(purple._canTeleAgain_Purple);
    }

    [Fact]
    public void The_orange_bot_sleeps_at_the_start_then_runs_its_path_and_falls_asleep_at_the_first_point_of_the_next_with_its_cone_hidden()
    {
        using var g = new CharacterGame(TypeBossPerMap.Orange, map: OrangeFloor()).Start(GameMode.Hide);
        var orange = (Enemy)g.game.Slot(1);
        g.Isolate(orange);
        Assert.Equal(TypePlayer.Orange, orange.Type_Player);
        Assert.True(orange.IsSleeping);
        Assert.True(orange.sleepZZZ!.activeSelf);
        // The two waits bracket the end of the sleep, 0.2 s before it and 0.2 s after.
        g.host.RunSeconds(Enemy.BotSleepSeconds - 0.2f);
        Assert.True(orange.IsSleeping);
        g.host.RunSeconds(0.4f);
        Assert.False(orange.IsSleeping);

        // The Orange was seen awake just above, so this can only be a new sleep. It has 20 seconds
        // at 60 frames each to run the path.
        g.host.RunUntil("the Orange asleep", () => orange.IsSleeping, 60 * 20);
        Assert.False(orange.GetFOVMeshRenderer()!.enabled);
        // The expected point borrows the Orange's own height, so the distance measures X and Z
        // alone.
        var next = new Vector3(SecondPath[0][0], orange.transform.position.Y, SecondPath[0][1]);
        Assert.True(Vector3.Distance(next, orange.transform.position) < 0.1f, $"asleep at {orange.transform.position}");
        Assert.Equal(0, orange._indexMove);
    }

    /// <summary>
    /// Each point is an X and Z pair. The second path starts well away from the end of the first,
    /// so falling asleep there shows that the bot changed paths.
    /// </summary>
    private static readonly float[][] FirstPath = [[-6f, -12f], [6f, -12f], [6f, -4f]], SecondPath = [[-10f, 2f], [-10f, 8f]];

    /// <summary>The test floor with two orange paths.</summary>
    public static MapFile OrangeFloor() =>
        TestFloorMap.Build(extra: [new MapItem("orangePath", path: FirstPath), new MapItem("orangePath", path: SecondPath)]);

    [Theory]
    [InlineData(GameMode.Hide, true)]
    [InlineData(GameMode.Seek, false)]
    public void A_bot_hider_leaving_an_orange_path_keeps_its_warning_only_in_Hide_levels(GameMode mode, bool kept)
    {
        using var g = new CharacterGame().Start(mode);
        var bot = g.game.Slot(4);
        g.Isolate(bot);
        // The trigger is two metres wide around the bot, so the move of six metres below takes it
        // well clear.
        var path = g.Trigger(MapTags.Path, HiderSpot with { Y = 0f }, new Vector3(2f, 3f, 2f));
        g.Pin(bot, HiderSpot);
        g.host.RunSeconds(0.1f);
        Assert.True(bot.IsWarningWhenInOrangePath);
        g.Pin(bot, HiderSpot + new Vector3(6f, 0f, 0f));
        g.host.RunSeconds(0.1f);
        Assert.Equal(kept, bot.IsWarningWhenInOrangePath);
        Assert.NotNull(path);
    }

    [Fact]
    public void The_human_hider_walking_off_an_orange_path_loses_its_warning_and_a_popped_balloon_reveals_it_for_a_while()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        g.Isolate(g.human);
        var at = g.human.transform.position;
        g.Trigger(MapTags.Path, at with { Y = 0f } + new Vector3(2f, 0f, 0f), new Vector3(1.5f, 3f, 1.5f));
        var balloon = g.Trigger(MapTags.Balloon, at + new Vector3(-2f, 0f, 0f), new Vector3(1f));
        // Holds as long as the walk takes at the content's speed: onto the path, off it, back over the balloon.
        float For(float metres) => metres / g.human.playerData.defaultSpeed;
        // From the start, the path spans about 1.25 to 2.75 m along X. Two metres end on it, three
        // more reach 5 m and leave it, and eight back end at -3 m, past the balloon at -2 m.
        g.Hold(1f, 0f, For(2f));
        Assert.True(g.human.IsWarningWhenInOrangePath);
        g.Hold(1f, 0f, For(3f));
        Assert.False(g.human.IsWarningWhenInOrangePath);

        g.Hold(-1f, 0f, For(8f));
        Assert.False(balloon.activeSelf);
        Assert.True(g.human.IsWarningWhenSaveOrBalloon);
        g.Release();
        // The balloon's warning runs out by itself after timeWarning, unlike the path's, which
        // ends on leaving.
        g.host.RunSeconds(g.human.playerData.timeWarning + 0.1f);
        Assert.False(g.human.IsWarningWhenSaveOrBalloon);
    }

    [Fact]
    public void Food_delivered_at_the_base_is_counted_and_eaten()
    {
        // The map is built without collectibles or balloons of its own, so the piece placed below
        // is the one carried.
        using var g = new CharacterGame(map: TestFloorMap.Build(TypeObject.Food, collectibles: 0, balloons: 0)).Start(GameMode.Hide);
        g.Isolate(g.human);
        g.BaseTrigger();
        var food = g.Collectible(g.human.transform.position + new Vector3(0f, -0.3f, 3f));
        g.Hold(0f, 1f, 1f);
        Assert.Equal(1, g.human.NumberOfObjs);
        Assert.False(food.isFree);
        Assert.True(g.human.AnimCarry);
        g.host.RunUntil("the human to hold nothing", () => g.human.NumberOfObjs == 0, 60 * 6);
        // The counter holds what is left, so the delivered number is the total minus that.
        Assert.Equal(1, g.gc.maxObjects - g.gc.countLeftObjects);
        Assert.False(food.gameObject.activeSelf);
        Assert.False(g.human.AnimCarry);
    }

    /// <summary>
    /// A free hider and a seeker each gain 5. Being caught, or the coin being taken already, gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Hide, false, false, 5)]
    [InlineData(GameMode.Hide, true, false, 0)]
    [InlineData(GameMode.Hide, false, true, 0)]
    [InlineData(GameMode.Seek, false, false, 5)]
    public void Gold_goes_to_a_free_hider_or_a_seeker_once(GameMode mode, bool caught, bool alreadyTaken, int gained)
    {
        using var g = new CharacterGame().Start(mode);
        g.Isolate(g.human);
        var coin = g.Trigger(MapTags.Gold, g.human.transform.position + new Vector3(2f, 0f, 0f), new Vector3(1f));
        // The coin carries both components: Gold holds the collected flag and its object, and
        // GoldChild points back to Gold.
        var gold = coin.AddComponent<Gold>();
        gold.gold = coin;
        coin.AddComponent<GoldChild>().parent = gold;
        // Both conditions are set before the walk, so they hold at the first touch.
        if (alreadyTaken) gold.isCollected = true;
        if (caught) g.human.BodyCollider!.GetComponent<MainPlayerSkin>()!.Caughted(TypePlayer.Green, g.game.Slot(1));
        g.Hold(1f, 0f, 0.8f);
        g.Release();
        if (caught)
        {
            // A caged hider cannot walk to it; touching it from the cage gives nothing either.
            g.human.transform.position = coin.transform.position;
            g.host.RunSeconds(0.2f);
        }
        Assert.Equal(gained, g.game.screens.goldCollected);
        // Walks off the coin and over it again. The total must not change, whether the first touch
        // paid or not.
        g.Hold(-1f, 0f, 0.8f);
        g.Hold(1f, 0f, 0.8f);
        Assert.Equal(gained, g.game.screens.goldCollected);
    }
}
