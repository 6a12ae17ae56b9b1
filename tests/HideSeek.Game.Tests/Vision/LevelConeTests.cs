using HideSeek.Engine.Rendering;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

/// <summary>The cones and the light drawn in a level: seekers' shapes while playing, the light in Hide levels.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class LevelConeTests
{
    [Fact]
    public void A_seekers_cone_is_drawn_while_playing_and_cut_by_the_wall_in_front()
    {
        using var game = new GameHost().Start(GameMode.Seek);
        // The wall's face is 2.75 ahead. The sector's edges at 45 degrees meet it at x -7.75 and
        // -2.25, still within the wall's span of -8 to -2, so no ray slips past its ends.
        var seeker = game.Slot(0).BossCone().At(-5f, 3f);
        var hider = game.Slot(3);
        game.host.Step();

        var fov = seeker.FOV!;
        Assert.True(fov.mesh!.indexCount > 0);
        Assert.Same(fov.mesh, seeker.GetFOVMeshRenderer()!.mesh);
        Assert.Equal(0, hider.FOV!.mesh!.indexCount); // a hider's circle is never drawn
        // Straight ahead the wall face at z 5.75 stops the 5-long sector ray.
        Assert.Contains(fov.outline, p => MathF.Abs(p.X + 5f) < 0.05f && MathF.Abs(p.Z - 5.75f) < 0.01f);
        Assert.DoesNotContain(fov.outline, p => p.Z > 5.76f);
    }

    [Fact]
    public void The_cones_look_is_the_seekers_or_the_hiders_material_of_its_template()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var seeker = (HideSeek.Game.Characters.Enemy)game.Slot(1);
        var hider = (HideSeek.Game.Characters.Enemy)game.Slot(3);
        var human = (HideSeek.Game.Characters.MainPlayer)game.Slot(0);
        // Same compares references, so an equal copy of the material would fail.
        Assert.Same(seeker._viewSeekMaterial, seeker.GetFOVMeshRenderer()!.material);
        Assert.Same(hider._viewHideMaterial, hider.GetFOVMeshRenderer()!.material);
        Assert.Same(human._viewMaterial, human.GetFOVMeshRenderer()!.material);
        // Needed because the Same check above would also pass if both sides were null.
        Assert.NotNull(seeker._viewSeekMaterial);
        Assert.True(seeker._viewSeekMaterial!.shader.isTransparent);
    }

    [Fact]
    public void In_a_hide_level_the_light_casts_a_wall_clipped_disc_with_its_shadow_until_cleared()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var light = Assert.IsType<LightCaster>(game.gc.lightCaster);
        Assert.True(light.casting);
        Assert.True(light.shadow!.activeSelf);
        // The dimmed floor is shaded into the floor's own pixels, not drawn as a layer over the screen.
        var shade = light.shadow.GetComponent<HideSeek.Engine.Rendering.FloorShade>()!;
        var dim = Color.FromHex(GameHost.Content.Value.vision.light.shadowColor);
        Assert.Equal((120f, dim), (shade.size, shade.color));
        Assert.Null(light.shadow.GetComponent<HideSeek.Engine.Rendering.MeshRenderer>());

        game.Slot(0).At(0f, 16f);
        game.host.Step();
        Assert.True(light.mesh!.indexCount > 0);
        // North of the human the wall's face at 19.75 is nearer than the disc's radius.
        Assert.Contains(light.outline, p => MathF.Abs(p.Z - 19.75f) < 0.01f);
        Assert.DoesNotContain(light.outline, p => p.Z > 19.76f);

        light.ClearFOV();
        Assert.False(light.casting);
        Assert.False(light.shadow.activeSelf);
        Assert.Equal(0, light.mesh.vertexCount);
        game.host.Step();
        Assert.Equal(0, light.mesh.vertexCount);
    }

    [Fact]
    public void In_a_seek_level_the_light_stays_off()
    {
        using var game = new GameHost().Start(GameMode.Seek);
        var light = Assert.IsType<LightCaster>(game.gc.lightCaster);
        // A frame runs first, so the empty mesh is not merely one that has had no chance to be
        // drawn.
        game.host.Step();
        Assert.False(light.casting);
        Assert.False(light.shadow!.activeSelf);
        Assert.Equal(0, light.mesh!.vertexCount);
    }
}
