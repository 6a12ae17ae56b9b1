/*
 * Checks how the human hider's cone hides and shows seekers, by standing players at chosen floor
 * points and reading the seeker's skin and cone renderer. Nothing changes until Look runs the
 * cone's BossMask, so each move is followed by a Look before the next assertion. Each test starts
 * its own game and disposes it.
 */
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

/// <summary>The human hider sees the seekers only within its own view angle and in the open.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class FogOfWarTests
{
    private static (bool skin, bool cone) Shown(HideSeek.Game.Characters.Player p) => (p.Skin!.activeSelf, p.GetFOVMeshRenderer()!.enabled);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seeker_at_exactly_half_the_human_hiders_view_angle_is_shown(bool justOutside)
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var human = game.Slot(0).At(8f, 0f);
        var seeker = game.Slot(1).At(12f, 0f); // straight to the human's right
        var fov = human.FOV!;
        float angle = ConeGeometry.Angle(ConeGeometry.Direction(fov.transform.position, seeker.transform.position), fov.transform.forward);
        // The angle comes from the positions as placed, about 90 degrees here. Doubling a float is
        // exact, so half the limit is that very angle or the next float below it, which pins the
        // comparison as inclusive.
        fov.viewBossAngle = 2f * (justOutside ? MathF.BitDecrement(angle) : angle);

        human.Look();
        Assert.Equal(justOutside ? (false, false) : (true, true), Shown(seeker));
    }

    [Fact]
    public void A_wall_between_the_human_hider_and_a_seeker_hides_the_seeker()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var human = game.Slot(0).At(-5f, 3.5f);
        var seeker = game.Slot(1).At(-5f, 9f);
        human.Look();
        Assert.Equal((false, false), Shown(seeker));

        // From (-5, 3.5) to (3, 9) the line reaches the wall's near face, z 5.75, at x -1.73, just
        // beyond its end at x -2.
        seeker.At(3f, 9f); // the line now passes the wall's end
        human.Look();
        Assert.Equal((true, true), Shown(seeker));
    }

    [Fact]
    public void Only_the_human_hider_masks_seekers()
    {
        using var game = new GameHost().Start(GameMode.Seek);
        var seeker = game.Slot(0);
        var bot = game.Slot(3).At(0f, 0f);
        seeker.At(0f, 10f, yaw: 180f);
        bot.Look();
        Assert.True(seeker.Skin!.activeSelf);
    }
}
