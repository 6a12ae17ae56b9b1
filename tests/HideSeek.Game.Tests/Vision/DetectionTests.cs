using HideSeek.Engine.Physics;
using HideSeek.Game.Characters;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

// The test floor's inner wall runs from x -8 to -2 at z 5.75 to 6.25.
[Collection(GameSceneCollection.Name)]
public sealed class DetectionTests
{
    [Fact]
    public void A_blue_boss_neither_sees_nor_catches_a_hider_behind_a_wall()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        // Facing yaw 0 means looking along +z. The hider stands 4.5 ahead, within the sector's
        // reach of 5, so the wall between them is what protects it.
        var blue = game.Slot(1).BossCone().At(-5f, 3.5f);
        var hider = game.Slot(3).At(-5f, 8f);
        Assert.Equal(TypePlayer.Blue, blue.Type_Player);

        var fov = blue.Look();
        Assert.False(fov.Sees(hider));
        Assert.False(fov.CanCatch(hider));
        Assert.False(hider.IsWarning);
        Assert.True(hider.IsFree);

        blue.At(-1f, 3.5f); // past the wall's end, in the open
        hider.At(-1f, 7.5f);
        fov = blue.Look();
        Assert.True(fov.Sees(hider));
        Assert.True(hider.IsWarning);
        Assert.False(hider.IsFree);
    }

    [Fact]
    public void A_pink_boss_warns_a_hider_behind_a_wall_but_cannot_catch_it()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var pink = game.Slot(1);
        // The skin decides the boss's colour. The assertion after it keeps the test from passing
        // with a boss of another colour.
        pink.SetSkin(4, TypeSkin.Boss);
        Assert.Equal(TypePlayer.Pink, pink.Type_Player);
        pink.BossCone().At(-5f, 3.5f);
        var hider = game.Slot(3).At(-5f, 8f);

        var fov = pink.Look();
        Assert.True(fov.Sees(hider));
        Assert.False(fov.CanCatch(hider));
        Assert.True(hider.IsWarning);
        Assert.True(hider.IsFree);
    }

    [Fact]
    public void A_green_boss_warns_even_a_hider_under_its_box_and_catches_within_its_wide_circle()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var green = game.Slot(1);
        green.SetSkin(2, TypeSkin.Boss);
        Assert.Equal(TypePlayer.Green, green.Type_Player);
        green.BossCone().At(10f, 0f);
        // It is about 7.07 away (1 across, 7 back), past the circle of 5 but within the view
        // radius of 10, so a warning without a catch is expected.
        var hidden = game.Slot(3).At(11f, -7f); // behind it, out of reach
        hidden.IsHideUnderBox = true;
        // At 4.5 behind, a blue boss's circle of 2 would miss this hider, so the catch depends on
        // green's own shape.
        var behind = game.Slot(4).At(10f, -4.5f); // behind it, inside the circle of 5

        green.Look();
        Assert.True(hidden.IsWarning);
        Assert.True(hidden.IsFree);
        Assert.False(behind.IsFree);
    }

    [Fact]
    public void A_sleeping_orange_boss_neither_warns_nor_catches_and_stays_in_the_human_hiders_sight_with_its_cone_off()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var orange = game.Slot(1);
        orange.SetSkin(1, TypeSkin.Boss);
        orange.BossCone().At(10f, 0f);
        orange.IsSleeping = true;
        // One step ahead of the boss, where it would be caught at once if the boss were awake; the
        // end of the test shows that.
        var hider = game.Slot(3).At(10f, 1f);
        var human = game.Slot(0).At(10f, -3f, yaw: 180f); // looking away
        // Switched on first, so that finding it off later proves the human's Look turned it off.
        orange.SetFOVRendererEnabled(true);

        orange.Look();
        Assert.False(hider.IsWarning);
        Assert.True(hider.IsFree);
        human.Look();
        Assert.True(orange.Skin!.activeSelf);
        Assert.False(orange.GetFOVMeshRenderer()!.enabled);

        orange.IsSleeping = false;
        human.Look();
        Assert.False(orange.Skin!.activeSelf); // awake, and behind the human's back
        orange.Look();
        Assert.False(hider.IsFree); // an awake orange boss catches without a warning
    }

    [Fact]
    public void A_free_hider_frees_a_caged_teammate_inside_its_small_circle_and_a_caged_one_frees_nobody()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var caged = game.Slot(3).At(14f, -18f); // a corner away from the others
        var helper = game.Slot(4);
        caged.Caughted(TypePlayer.Green, game.Slot(1));
        helper.Caughted(TypePlayer.Green, game.Slot(1));
        game.host.RunSeconds(1.5f); // a fresh capture may hold its prisoner for a moment
        Assert.False(caged.IsFree);

        helper.At(14f, -16f).Look();
        Assert.False(caged.IsFree); // a caged hider rescues nobody, and 2 away is outside the circle of 1.5

        helper.At(14f, -17f).Look();
        Assert.False(caged.IsFree); // in the circle now, but still caged itself

        // Any hider still free will do as rescuer; it is put 1 away from the first prisoner.
        var free = game.gc._listPlayers.First(p => p.GetRole == Role.Hide && p.IsFree).At(15f, -18f);
        free.Look();
        Assert.True(caged.IsFree);
        // The helper at (14, -17) is about 1.41 from the rescuer at (15, -18), just inside the
        // circle of 1.5, so one Look frees both.
        Assert.True(helper.IsFree);
        Assert.True(free.IsWarningWhenSaveOrBalloon);
    }

    [Fact]
    public void In_a_playing_level_the_human_blue_seeker_catches_a_hider_it_walks_up_to()
    {
        using var game = new GameHost().Start(GameMode.Seek);
        var human = game.Slot(0).BossCone().At(10f, -2f);
        var hider = game.Slot(2).At(10f, 0f);
        // Read before the frame runs, so the catch must lower it by exactly one.
        int left = game.gc.countHiders;

        // No Look here: the level's own frame has to search and catch.
        game.host.Step();
        Assert.False(hider.IsFree);
        Assert.Equal(left - 1, game.gc.countHiders);
        Assert.Contains(hider.Body(), human.FOV!._visibleTargets);
    }

    [Fact]
    public void Outside_play_the_cone_does_nothing_and_its_lists_keep_their_content()
    {
        using var game = new GameHost().Start(GameMode.Seek);
        var human = game.Slot(0).BossCone().At(10f, -2f);
        var hider = game.Slot(2).At(10f, 8f);
        game.host.Step();
        var seen = human.FOV!._visibleTargets.ToList();

        game.gc.levelState.Enter(GameState.Endgame);
        hider.At(10f, 0f);
        game.host.Step();
        Assert.True(hider.IsFree);
        Assert.Equal(seen, human.FOV._visibleTargets);
    }

    // Two hiders in front of a blue bot, 1 to either side and 2 ahead: the same distance exactly, unless
    // the second steps a little closer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blue_bot_chases_the_nearest_warned_hider_ahead_and_on_a_tie_the_earlier_one(bool secondCloser)
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var a = game.Slot(3).At(9f, 2f);
        // From the chaser at (10, 0), the first hider is √5 ≈ 2.236 away. The second is equally
        // far at z 2, but √4.61 ≈ 2.147 away at z 1.9. Both stand about 27 degrees off forward,
        // inside the half angle of 45.
        var b = game.Slot(4).At(11f, secondCloser ? 1.9f : 2f);
        var (recorder, fov) = Chaser(game, 10f, 0f);

        fov.FindVisibleTarget();
        fov.Caught();
        var visible = fov._visibleTargets;
        int first = visible.IndexOf(a.Body()), second = visible.IndexOf(b.Body());
        // IndexOf gives -1 for a missing body, which would make the index taken from the smaller
        // of the two invalid below.
        Assert.True(first >= 0 && second >= 0);
        Assert.True(a.IsWarning && b.IsWarning); // warned in the same pass that chases them
        // On a tie the winner is the body listed first by the search, so the expected one is read
        // from that list and not assumed to be the first hider.
        Assert.Same(secondCloser ? b.Body() : visible[Math.Min(first, second)], recorder.target);
        Assert.Equal(0, recorder.patrols);
    }

    [Fact]
    public void A_blue_bot_with_no_warned_hider_ahead_goes_back_to_its_patrol()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        game.Slot(3).At(10f, -1.5f); // behind it, seen by a blue boss all around but not in its sector
        var (recorder, fov) = Chaser(game, 10f, 0f);
        fov.FindVisibleTarget();
        fov.Caught();
        Assert.Null(recorder.target);
        // The patrol call is counted, so exactly one per pass is required.
        Assert.Equal(1, recorder.patrols);
    }

    // A bot seeker outside the roster whose cone reports where it was sent.
    private static (ChaseRecorder recorder, FieldOfView fov) Chaser(GameHost game, float x, float z)
    {
        var scene = game.host.scene;
        var body = game.Slot(3).BodyCollider!;
        var go = scene.CreateGameObject("Chaser");
        go.tag = Player.EnemyTag;
        var recorder = go.AddComponent<ChaseRecorder>();
        recorder.SetRole(Role.Seek);
        recorder.Type_Player = TypePlayer.Blue;
        var fov = scene.CreateGameObject("Cone", go.transform).AddComponent<FieldOfView>();
        fov.character = recorder;
        fov.level = game.gc;
        fov._player = LayerMask.FromLayer(body.gameObject.layer);
        fov._wall = game.gc._wall;
        GameHost.ShippedContent.vision.BossCone(TypePlayer.Blue).Fit(fov);
        recorder.FOV = fov;
        recorder.At(x, z);
        return (recorder, fov);
    }
}
