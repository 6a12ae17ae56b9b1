using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class PlayViewTests
{
    // The share of a grid of screen points whose ray, from a camera at eye, lands on the map's floor.
    private static float ShareOverFloor(Camera camera, Vector3 eye, MapObject map, float aspect)
    {
        // floorSize is the full width and depth, so half of it is the reach from the map's centre;
        // its Y component runs along world Z.
        var half = map.floorSize * 0.5f;
        var root = map.transform.position;
        // The field of view is vertical and in degrees. The tangent of its half is the half height
        // of the view at distance 1, and the aspect ratio turns that into the half width.
        float tanY = MathF.Tan(camera.fieldOfView * GameMath.Deg2Rad / 2f), tanX = tanY * aspect;
        var r = camera.transform.rotation;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, r), right = Vector3.Transform(Vector3.UnitX, r), up = Vector3.Transform(Vector3.UnitY, r);
        const int steps = 12;
        int over = 0;
        for (int i = 0; i < steps; i++)
            for (int j = 0; j < steps; j++)
            {
                // Samples sit at cell centres in the range -1 to 1: with 12 steps the first is 0.5
                // / 12 * 2 - 1 = -0.917 and the last 0.917.
                float nx = (i + 0.5f) / steps * 2f - 1f, ny = (j + 0.5f) / steps * 2f - 1f;
                var dir = forward + right * (nx * tanX) + up * (ny * tanY);
                // A level or rising ray does not come down to the floor. It still counts in the
                // total of 144, so sky lowers the share.
                if (dir.Y >= 0f) continue;
                // Scales the ray to reach the floor's height: from 10 above it with dir.Y = -0.5,
                // the factor is -10 / -0.5 = 20.
                var hit = eye + dir * ((root.Y - eye.Y) / dir.Y);
                if (MathF.Abs(hit.X - root.X) <= half.X && MathF.Abs(hit.Z - root.Z) <= half.Y) over++;
            }
        return over / (float)(steps * steps);
    }

    // The human on screen below the HUD's top strip, the play field of view narrow, and the share of the
    // view over the map returned.
    private static float AssertHumanInView(GameHost game, int width, int height, string when)
    {
        var camera = game.gc.followCamera!.camera;
        var human = camera.WorldToScreenPoint(game.Slot(0).transform.position, width, height);
        Assert.True(camera.fieldOfView < 50f, $"{when}: field of view {camera.fieldOfView}");
        // Screen Y grows downwards, so on a screen 960 high the human must be below 144.
        Assert.True(human.X > 0f && human.X < width && human.Y > height * 0.15f && human.Y < height, $"{when}: the human is at {human} on a {width}x{height} screen");
        return ShareOverFloor(camera, camera.transform.position, game.gc.curMap!, width / (float)height);
    }

    // What a camera that only followed the human, in the middle of the HUD's clear frame, without keeping its
    // view over the map, would show of it.
    private static float UnconfinedShare(GameHost game, int width, int height)
    {
        var follow = game.gc.followCamera!;
        var at = game.Slot(0).transform.position;
        var eye = ViewConfiner.Aim(at + follow.offset, at, follow.transform.rotation, follow.fieldOfView, width / (float)height, follow.frame);
        return ShareOverFloor(follow.camera, eye, game.gc.curMap!, width / (float)height);
    }

    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 3)]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 3)]
    [InlineData(800, 600, 1)]
    [InlineData(800, 600, 3)]
    public void A_seeker_waiting_in_a_corner_sees_itself_and_the_map_it_will_search(int width, int height, int seed)
    {
        using var game = new GameHost(seed: seed, shippedMaps: true);
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        game.uiSystem.Press(ButtonNames.Seek);
        game.host.RunUntil("the wait before the level", () => game.gc.isWaiting, 60 * 10);
        game.host.RunSeconds(0.5f);
        float waiting = AssertHumanInView(game, width, height, "countdown");
        Assert.True(waiting >= 0.5f, $"only {waiting:P0} of the countdown's view shows the map");

        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 10);
        game.host.RunSeconds(0.5f);
        AssertHumanInView(game, width, height, "play");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_hider_running_to_a_corner_stays_on_screen_with_the_map_around_it(int width, int height)
    {
        using var game = new GameHost(shippedMaps: true);
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        game.PlayFromMenu(GameMode.Hide);
        game.host.RunSeconds(0.5f);
        AssertHumanInView(game, width, height, "start");
        ((MainPlayer)game.Slot(0))._fixedJoystick!.SetInput(new Vector2(1f, -1f));
        game.host.RunSeconds(8f);
        float corner = AssertHumanInView(game, width, height, "bottom right corner");
        float unconfined = UnconfinedShare(game, width, height);
        Assert.True(unconfined < 0.75f, $"the hider never got near the corner: a plain follow camera would still show {unconfined:P0} map");
        // The view may push the hider only a little way from the middle of the HUD's clear band (a seeker
        // closing in must stay in view there too), so the gain is modest but must be there.
        Assert.True(corner >= unconfined + 0.08f, $"from the corner {corner:P0} of the view shows the map, a plain follow camera {unconfined:P0}");
    }
}
