/*
 * Drives the human's character through a level and checks movement, hiding, capture and rescue,
 * boss traits, teleports and guidance arrows. Input goes in through the stick and the UI buttons,
 * and captures are mostly made directly through the MainPlayerSkin relay on the body collider.
 * Time then advances in frames or simulated seconds before state is read. Isolate keeps the other
 * characters from interfering, so tests that need a bystander name it or place it themselves.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

/// <summary>The human's character, played through the stick, the hide button and frames.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class HumanTests
{
    /// <summary>
    /// Joins the two clock fields into whole seconds: 1 minute and 5 seconds give 65.
    /// </summary>
    public static int SecondsLeft(GameHost game) => game.screens._minute * 60 + game.screens._second;

    /// <summary>
    /// Measures speed in the floor plane only; vertical velocity is left out.
    /// </summary>
    private static float Speed(CharacterGame g) => new Vector2(g.human._rigidbody!.velocity.X, g.human._rigidbody.velocity.Z).Length();

    [Theory]
    [InlineData(0.12f, 0f)]
    [InlineData(0f, -0.3f)]
    [InlineData(0.7f, 0.7f)]
    public void A_slight_stick_moves_at_full_speed(float x, float y)
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        g.Isolate(g.human);
        // Out in the open.
        g.human.transform.position = new Vector3(10f, 1.5f, 1f);
        var from = g.human.transform.position;
        g.Hold(x, y, 0.5f);
        // The stick gives a direction, not a throttle: a push of 0.12 must reach the same speed as
        // one of about 0.99.
        Assert.Equal(g.human.playerData.defaultSpeed, Speed(g), 3);
        var moved = g.human.transform.position - from;
        // Stick y maps to world z. Both vectors are normalized, so a dot product above 0.99 allows
        // about 8 degrees between push and movement.
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(moved.X, moved.Z)), Vector2.Normalize(new Vector2(x, y))) > 0.99f, $"moved {moved}");
        g.Release();
        g.host.Step();
        Assert.Equal(0f, Speed(g));
    }

    [Fact]
    public void The_body_turns_to_the_stick_while_the_character_object_keeps_its_facing()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        g.Isolate(g.human);
        g.Hold(1f, 0f, 0.5f);
        // A push along +x means a yaw of 90 degrees, compared to the whole degree.
        Assert.Equal(90f, g.human._body.transform.eulerAngles.Y, 0);
        Assert.Equal(Quaternion.Identity, g.human.transform.rotation);
    }

    [Fact]
    public void The_hide_button_hides_after_the_animation_and_a_second_press_during_it_does_nothing()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var human = g.human;
        g.Isolate(human);
        g.PressHide();
        // isNotHiding drops at the press, while IsHideUnderBox turns true only once the animation
        // has finished.
        Assert.False(human.isNotHiding);
        Assert.Equal(AnimationIndex.Hide, human.AnimState);
        Assert.False(human.BoxClosed!.activeSelf);
        g.host.Step();
        // Lands in the middle of the animation. If it counted as a toggle, the human would not be
        // under its box after the wait.
        g.PressHide();
        g.host.RunSeconds(SkinAnimations.HideLength + 0.1f);
        Assert.True(human.IsHideUnderBox);
        Assert.False(human.Skin!.activeSelf);
        Assert.True(human.Box!.activeSelf);

        // Under the box it walks at the hiding speed; a press brings it out at full speed.
        g.Hold(0f, 1f, 0.3f);
        Assert.Equal(human.playerData.hideSpeed, Speed(g), 3);
        g.PressHide();
        Assert.False(human.IsHideUnderBox);
        Assert.True(human.Skin.activeSelf && human.BoxClosed.activeSelf && !human.Box.activeSelf);
        // The stick is still held from the walk above, so the human keeps moving and only its
        // speed changes.
        g.host.RunSeconds(0.2f);
        Assert.Equal(human.playerData.defaultSpeed, Speed(g), 3);
    }

    [Fact]
    public void The_hide_button_does_nothing_before_play_or_while_caught()
    {
        using var g = new CharacterGame();
        // Pressed before the countdown has even begun; the press at line's end of the countdown
        // wait covers the next state.
        g.game.uiSystem.Press(HideSeek.Game.UI.ButtonNames.Hide);
        g.host.RunUntil("the countdown", () => g.gc._gameState == GameState.BeginGame);
        g.host.RunSeconds(1f);
        // Confirms that the countdown is still running after the extra second, so the next press
        // really falls before play.
        Assert.Equal(GameState.BeginGame, g.gc._gameState);
        g.PressHide();
        Assert.True(g.human.isNotHiding);

        g.host.RunUntil("the level to play", () => g.gc._gameState == GameState.Playing);
        g.human.BodyCollider!.GetComponent<MainPlayerSkin>()!.Caughted(TypePlayer.Green, g.game.Slot(1));
        Assert.False(g.human.IsFree);
        g.PressHide();
        Assert.True(g.human.isNotHiding);
        Assert.NotEqual(AnimationIndex.Hide, g.human.AnimState);
    }

    [Fact]
    public void A_seeker_has_no_hide_button_and_its_action_does_nothing()
    {
        using var g = new CharacterGame().Start(GameMode.Seek);
        // There is no button to press for a seeker, so the action is called directly below to show
        // that it refuses as well.
        Assert.Null(Engine.UI.UiSystem.Of(g.host.scene).FindButton(HideSeek.Game.UI.ButtonNames.HideUnderBox));
        g.human.HideUnderBox();
        Assert.True(g.human.isNotHiding);
    }

    [Fact]
    public void An_invisible_human_is_never_caught()
    {
        using var g = new CharacterGame();
        // Has to be set before Start, which is when the human gets its invisibility for the
        // opening of the level.
        g.game.screens.isInvisible = true;
        g.Start(GameMode.Hide);
        Assert.True(g.human.IsInvisible);
        var relay = g.human.BodyCollider!.GetComponent<MainPlayerSkin>()!;
        // The flag is raised on purpose: the relay must still answer that there is no warning
        // while the human is invisible.
        g.human.IsWarning = true;
        foreach (var type in new[] { TypePlayer.Green, TypePlayer.Orange, TypePlayer.Blue })
            relay.Caughted(type, g.game.Slot(1));
        Assert.True(g.human.IsFree);
        Assert.False(relay.IsWarning(TypePlayer.Blue));
        g.host.RunSeconds(LevelStart.ModeChoiceInvisibleSeconds + 0.1f);
        Assert.False(g.human.IsInvisible);
    }

    /// <summary>
    /// A bot counts as coming when its target is the human's own transform. The human is first in
    /// the roster and is skipped.
    /// </summary>
    private static bool BotsComing(CharacterGame g) =>
        g.gc._listPlayers.Skip(1).Any(p => p.GetRole == Role.Hide && p.GetTarget() == g.human.transform);

    [Theory]
    [InlineData(30, true)]
    [InlineData(4, false)]
    public void The_caged_human_calls_the_bots_unless_the_level_is_about_to_end(int secondsLeft, bool rescued)
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        // The bots stand far off: called, they set out (their target), but none arrives to free the human.
        g.Isolate(g.human);
        // Capturing with 30 s left must call the bots; with 4 s left a rescue is no longer
        // started.
        g.host.RunUntil($"the timer to fall to {secondsLeft} s", () => SecondsLeft(g.game) <= secondsLeft);
        g.human.BodyCollider!.GetComponent<MainPlayerSkin>()!.Caughted(TypePlayer.Green, g.game.Slot(1));
        g.host.RunSeconds(0.2f);
        Assert.Equal(rescued, BotsComing(g));
    }

    [Fact]
    public void After_a_release_the_next_capture_waits_five_seconds_before_calling_the_bots()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        g.Isolate(g.human);
        var relay = g.human.BodyCollider!.GetComponent<MainPlayerSkin>()!;
        relay.Caughted(TypePlayer.Green, g.game.Slot(1));
        g.game.uiSystem.Press(HideSeek.Game.UI.ButtonNames.ReviveDecline);
        // Lets the capture stand longer than the period in which saves are ignored, so that the
        // release which follows takes effect.
        g.host.RunSeconds(Enemy.IgnoreSaveSeconds + 0.1f);
        relay.Saved(g.game.Slot(3));
        Assert.True(g.human.IsFree);
        relay.Caughted(TypePlayer.Green, g.game.Slot(1));
        // The level stands still while the revive is offered; the wait starts once it is turned down.
        g.game.uiSystem.Press(HideSeek.Game.UI.ButtonNames.ReviveDecline);
        // Brackets the delay: with five seconds, no bot may be on its way at 4.8 s, and one must
        // be by 5.2 s.
        g.host.RunSeconds(MainPlayer.CallBotsDelay - 0.2f);
        Assert.False(BotsComing(g));
        g.host.RunSeconds(0.4f);
        Assert.True(BotsComing(g));
    }

    [Fact]
    public void Caught_beside_a_free_teammate_the_human_is_caught_once_and_freed_only_after_its_first_second()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var seeker = g.game.Slot(1);
        var teammate = (Enemy)g.game.Slot(3);
        // Checks the roster first, so a change of slots fails here and not as a puzzling timeout
        // further down.
        Assert.Equal((TypePlayer.Blue, Role.Hide), (seeker.Type_Player, teammate.GetRole));
        g.Isolate(g.human, teammate);
        var at = new Vector3(4f, 1.5f, -4f);
        // The teammate hides under its box within rescue reach of the human, where the Blue seeker does not warn it.
        g.Pin(g.human, at);
        g.Pin(teammate, at + new Vector3(1f, 0f, 0f));
        teammate.Hide();
        g.host.RunSeconds(SkinAnimations.HideLength + 0.1f);
        Assert.True(teammate.IsHideUnderBox);
        int captures = 0;
        // Each capture of the human plays this clip, so counting its starts reveals a capture that
        // repeats while the human is already caged.
        g.host.scene.audio.mixer.voiceStarted += clip => captures += clip.name == "captured_main" ? 1 : 0;
        // The seeker steps up two paces off, facing the human in the open.
        g.Pin(seeker, at + new Vector3(0f, 0f, 2f));
        // The seeker stands at z + 2, so a yaw of 180 degrees turns it towards -z, where the human
        // is.
        seeker.SetRotation(new Vector3(0f, 180f, 0f));
        g.host.RunUntil("the human caught", () => !g.human.IsFree, 30);

        // Frame by frame: the revive card is turned down, and the teammate's touch waits out the first second in the cage.
        bool freed = false;
        // Fifty frames stay short of the first second in the cage, so being freed within them
        // would be too early. Stepping singly catches even a brief release.
        for (int frame = 0; frame < 50 && !freed; frame++)
        {
            g.host.Step();
            freed = g.human.IsFree;
        }
        Assert.False(freed);
        Assert.Equal(1, captures);
        g.host.RunUntil("the teammate to free the human once its first second is over", () => g.human.IsFree, 90);
    }

    [Fact]
    public void The_human_Orange_falls_asleep_after_thirty_seconds_and_then_the_stick_does_nothing()
    {
        using var g = new CharacterGame(TypeBossPerMap.Orange, map: BotTests.OrangeFloor()).Start(GameMode.Seek);
        var human = g.human;
        g.Isolate(human);
        Assert.Equal(TypePlayer.Orange, human.Type_Player);
        Assert.False(human.IsSleeping);
        float start = g.host.scene.time.time;
        g.Hold(1f, 0f, 0.3f);
        Assert.Equal(human.playerData.defaultSpeed, Speed(g), 3);
        g.Release();
        // Game time: the half-time offer pauses the level for a moment on the way.
        g.host.RunUntil("the human asleep", () => human.IsSleeping, 60 * 40);
        // Measured in scene time, which does not advance while the level is paused, so the offer
        // on the way adds nothing to the thirty seconds.
        Assert.InRange(g.host.scene.time.time - start, MainPlayer.OrangeAwakeSeconds - 0.1f, MainPlayer.OrangeAwakeSeconds + 0.1f);
        Assert.False(human.GetFOVMeshRenderer()!.enabled);
        var at = human.transform.position;
        g.Hold(0f, 1f, 1f);
        // Compared exactly: a sleeper must not drift at all under a full second of stick.
        Assert.Equal(at, human.transform.position);

        // One second of sleep has already passed during the push, so a full sleep length from here
        // goes beyond the waking.
        g.host.RunSeconds(MainPlayer.OrangeSleepSeconds);
        Assert.False(human.IsSleeping);
        Assert.True(human.GetFOVMeshRenderer()!.enabled);
    }

    [Fact]
    public void The_Green_human_walks_slower_until_a_stop_and_a_continue_give_it_full_speed()
    {
        using var g = new CharacterGame(TypeBossPerMap.Green).Start(GameMode.Seek);
        g.Isolate(g.human);
        g.Hold(1f, 0f, 0.3f);
        Assert.Equal(g.human.playerData.defaultSpeed * MainPlayer.GreenSpeedFactor, Speed(g), 3);
        g.Release();
        // The level's end stops every character; continuing (a won level's bonus time) sets them going again.
        g.gc.DanceAfterTimeOut();
        Assert.Equal(GameState.Endgame, g.gc._gameState);
        g.host.Step();
        g.gc.ContinueGame();
        // Walks back over the ground it has just covered.
        g.Hold(-1f, 0f, 0.3f);
        Assert.True(MathF.Abs(g.human.playerData.defaultSpeed - Speed(g)) < 1e-3f, $"speed {Speed(g)}, move speed {g.human._moveSpeed}, state {g.gc._gameState}, sleeping {g.human.IsSleeping}");
    }

    [Fact]
    public void A_teleport_puts_the_human_on_its_partner_at_standing_height_where_it_walks_on()
    {
        // The pad lies at x 4, z -3 and its partner at x -10, z -14. Collectibles and balloons are
        // left out of the floor.
        var map = TestFloorMap.Build(collectibles: 0, balloons: 0, extra: [new HideSeek.Game.Content.Maps.MapItem("teleport", at: [4f, -3f], to: [-10f, -14f])]);
        using var g = new CharacterGame(map: map).Start(GameMode.Hide);
        g.Isolate(g.human);
        // Starts on the pad's own z, four units short of it, so a plain push along +x walks onto
        // it.
        g.human.transform.position = new Vector3(0f, CharacterTemplate.OriginHeight, -3f);
        // Walking along x alone leaves z at about -3, so falling below -10 can only come from the
        // teleport. The condition also renews the stick input each time it is evaluated.
        g.host.RunUntil("the human past z = -10", () =>
        {
            g.stick.SetInput(new Vector2(1f, 0f));
            return g.human.transform.position.Z < -10f;
        }, 60 * 3);
        g.Release();
        g.host.RunSeconds(0.5f);
        var at = g.human.transform.position;
        Assert.Equal(CharacterTemplate.OriginHeight, at.Y, 3);
        // Adding 10 and 14 subtracts the partner's position, which leaves the distance from it;
        // the human may have walked on by less than one unit.
        Assert.True(new Vector2(at.X + 10f, at.Z + 14f).Length() < 1f, $"human at {at}");
    }

    [Fact]
    public void Arrows_show_the_way_to_the_base_and_a_free_collectible_in_the_last_twenty_seconds()
    {
        // With no collectibles on the map, the one added later is the only possible target for the
        // arrow.
        using var g = new CharacterGame(map: TestFloorMap.Build(collectibles: 0)).Start(GameMode.Hide);
        g.Isolate(g.human);
        g.host.RunSeconds(5f);
        Assert.False(g.human.targetBase!.activeSelf);
        g.host.RunUntil("the guidance arrows' last seconds", () => SecondsLeft(g.game) <= GuidanceArrows.LastSeconds);
        var obj = g.Collectible(g.human.transform.position + new Vector3(8f, 0f, 0f));
        g.host.Step();
        Assert.True(g.human.targetBase.activeSelf);
        Assert.Same(obj, g.human.targetSup!.target);
        Assert.True(g.human.targetSup.gameObject.activeSelf);
        // The collectible lies eight units along +x from the human, hence a yaw of 90 degrees.
        Assert.Equal(90f, g.human.targetSup.transform.eulerAngles.Y, 0);
    }
}
