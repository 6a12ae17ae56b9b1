/*
 * Starts levels in both modes, with one and with two seekers, and checks each character right
 * after the first frame. Position, role, controller, body, tag and layer are compared slot by
 * slot, with slot 0 as the human. Physics queries then confirm that the bodies really are where
 * the transforms say and that no extra ones are left in the scene. A last test checks the screen
 * settings the scene asks for.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Physics;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.Match;

[Collection(GameSceneCollection.Name)]
public sealed class StartGridTests
{
    // Spot i of the menu grid (spacing 2 around the centre, spots 0 and 4 swapped), in world space on the test floor.
    private static Vector3 MenuSpot(int i)
    {
        // k % 3 is the column and k / 3, a whole-number division, is the row. Spot 0 becomes k =
        // 4, the centre, at (0, 1.5, -3), and spot 4 becomes k = 0, the corner at (-2, 1.5, -5).
        // The final -3 moves the whole grid along Z.
        int k = i == 0 ? 4 : i == 4 ? 0 : i;
        return new Vector3(k % 3 * 2f - 2f, 1.5f, k / 3 * 2f - 2f - 3f);
    }

    [Theory]
    [InlineData(GameMode.Hide, 2)]
    [InlineData(GameMode.Seek, 2)]
    [InlineData(GameMode.Hide, 1)]
    [InlineData(GameMode.Seek, 1)]
    public void A_started_level_has_its_characters_on_the_grid_with_tagged_bodies_on_the_character_layer(GameMode mode, int seekers)
    {
        using var game = new GameHost();
        var gc = game.gc;
        var physics = game.host.scene.physics;
        int characterMask = physics.layers.GetMask(LayerData.Character);
        gc.numberOfSeekers = seekers;
        if (mode == GameMode.Hide) gc.StartHideGame(); else gc.StartSeekGame();
        game.host.Step();

        // There are six hiders whatever the number of seekers, so the levels have 7 or 8
        // characters.
        Assert.Equal(seekers + 6, gc._listPlayers.Count);
        Assert.Equal(gc._listPlayers.Count, gc._listMaxPlayers.Count(p => p.gameObject.activeInHierarchy));
        for (int slot = 0; slot < gc._listPlayers.Count; slot++)
        {
            var p = game.Slot(slot);
            bool human = slot == 0;
            bool seeks = gc.IsSeekerSlot(mode, slot);
            Assert.Equal(seeks ? Role.Seek : Role.Hide, p.GetRole);
            Assert.Equal(human ? TypeController.MainPlayer : TypeController.Bot, p.Type_Controller);
            Assert.Equal(human, p is MainPlayer);

            // Seekers wait on their spots; everyone else starts where the menu grid put them (bot hiders
            // already set off on their routes during the countdown, one frame's walk at most).
            var at = seeks ? gc.listBossPositions[slot].position : MenuSpot(slot);
            float walked = seeks || human ? 1e-4f : game.gc._listPlayers[slot].playerData.defaultSpeed * HeadlessHost.FrameTime;
            Assert.True(Vector3.Distance(at, p.transform.position) <= walked, $"slot {slot} at {p.transform.position}, expected {at}");

            var body = p.BodyCollider!;
            Assert.IsType<CapsuleCollider>(body);
            Assert.Equal(human ? "Player" : "Enemy", body.gameObject.tag);
            Assert.Equal(LayerData.Character, physics.layers.LayerToName(body.gameObject.layer));
            // The skin component on the body leads back to its character, through a different
            // component and field for the human than for bots.
            Assert.Same(p, human ? body.GetComponent<MainPlayerSkin>()!._mainPlayer : body.GetComponent<EnemySkin>()!._enemy);
            Assert.Equal(!human, body.attachedRigidbody!.isKinematic);

            // A small sphere at the character's centre must touch its own body and no other, which
            // rules out overlapping neighbours.
            Assert.Equal([body], physics.OverlapSphere(p.transform.position, 0.1f, characterMask));
            // The ray starts at the character's centre, about 1.5 above the floor, so a length of
            // 2 reaches the ground. The mask keeps it from hitting bodies.
            Assert.True(physics.Raycast(p.transform.position, -Vector3.UnitY, out var ground, 2f, gc._ground));
            Assert.Equal(0f, ground.point.Y, 3);
        }

        // A radius of 40 takes in the whole group, so a leftover body on the character layer would
        // show up as an extra entry. Sets are compared because the query's order does not matter.
        var everyone = physics.OverlapSphere(Vector3.Zero, 40f, characterMask);
        Assert.Equal(gc._listPlayers.Select(p => (Collider)p.BodyCollider!).ToHashSet(), everyone.ToHashSet());
    }

    [Fact]
    public void The_game_scene_keeps_the_screen_awake_at_sixty_frames_with_vertical_sync()
    {
        using var game = new GameHost();
        var screen = ScreenSettings.Of(game.host.scene);
        Assert.Equal((ScreenSettings.NeverSleep, 60, 1), (screen.sleepTimeout, screen.targetFrameRate, screen.vSyncCount));
    }
}
