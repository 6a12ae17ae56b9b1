/*
 * Checks the visual aids a player can switch in the options: boss marks, the seen badge,
 * high-contrast cones and reduced motion. Each test brings a level to a state where the aid has
 * something to act on, changes the option on the running scene and steps the game before it looks
 * again. That step is needed because the effects are updated by the game's frames, not read
 * straight from the option.
 */
using HideSeek.Game.Characters;
using HideSeek.Game.Options;
using HideSeek.Game.Tests.Support;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.Settings;

[Collection(GameSceneCollection.Name)]
public sealed class AidTests
{
    /// <summary>
    /// Gives the first seeker in the list, and fails the test if the level has none.
    /// </summary>
    private static Player Seeker(GameHost game) => game.gc._listPlayers.First(p => p._role == Role.Seek);

    [Fact]
    public void A_boss_wears_its_mark_over_its_head_and_along_its_cone_unless_shapes_are_off()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var seeker = Seeker(game);
        var marker = seeker.GetComponent<BossMarker>()!;
        // The mark is looked at only once the cone is being drawn, since it also belongs along the
        // cone.
        game.host.RunUntil("the seeker's cone drawn", () => seeker._fovMeshRenderer!.enabled, 60 * 15);
        game.host.Step();
        Assert.NotEqual(BossMark.None, marker.shown);
        Assert.Equal(BossMarks.Of(seeker.Type_Player), marker.shown);
        // Hiders carry the marker component as well, so what is checked is that it shows None, not
        // that it is absent.
        Assert.DoesNotContain(game.gc._listPlayers, p => p._role == Role.Hide && p.GetComponent<BossMarker>()!.shown != BossMark.None);
        Assert.StartsWith(BossMarks.Symbol(BossMarks.Of(seeker.Type_Player)) + " ", game.screens._typeBossText.text);

        PlayerOptions.Of(game.host.scene).colourShapes = false;
        game.host.Step();
        Assert.Equal(BossMark.None, marker.shown);
    }

    [Fact]
    public void A_hider_a_cone_is_on_gets_the_you_are_seen_badge_with_its_sign()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Hide);
        var badge = game.screens.GetComponent<HideSeek.Game.UI.Settings.SeenBadge>()!.badge;
        var human = game.Slot(0);
        Assert.False(badge.activeSelf);
        // Stand in front of the seeker, in its view but just past the reach that catches.
        var seeker = Seeker(game);
        var ahead = seeker.transform.position + seeker._fov!.transform.forward * (seeker._fov.distanceToTarget + 0.3f);
        // The human keeps its own height, and only its place on the floor is taken from the point
        // ahead of the seeker.
        human.transform.position = new System.Numerics.Vector3(ahead.X, human.transform.position.Y, ahead.Z);
        game.host.RunUntil("the badge over the seen human", () => badge.activeInHierarchy && human._isWarning, 60);
        Assert.Contains("⚠", badge.GetComponentInChildren<HideSeek.Engine.UI.Text>()!.text);

        // The human is still in the cone here, so only the option can account for the badge going.
        PlayerOptions.Of(game.host.scene).colourShapes = false;
        game.host.Step();
        Assert.False(badge.activeSelf);
        // The option goes back on before the human is moved, so that the badge's next
        // disappearance is due to leaving the cone.
        PlayerOptions.Of(game.host.scene).colourShapes = true;
        human.transform.position = ahead + seeker._fov.transform.forward * -30f; // far behind, out of every cone
        game.host.RunUntil("the badge gone with the cone", () => !badge.activeSelf, 60);
    }

    [Theory]
    [InlineData(GameMode.Hide)]
    [InlineData(GameMode.Seek)]
    public void High_contrast_makes_every_drawn_cone_near_opaque_and_off_gives_it_back_its_own_colour(GameMode mode)
    {
        using var game = new GameHost().Start(mode);
        game.host.Step();
        var cones = game.gc._listPlayers.Select(p => p._fovMeshRenderer!.material!).ToList();
        // The colours are noted before the option is touched, to be compared one by one after it
        // is switched off again.
        var own = cones.Select(m => m.color).ToList();
        // At least one cone has to start below the strong alpha, or the check after the switch
        // could pass with nothing changed.
        Assert.Contains(own, c => c.a < ConeContrast.StrongAlpha);

        PlayerOptions.Of(game.host.scene).highContrast = true;
        game.host.Step();
        Assert.All(cones, m => Assert.True(m.color.a >= ConeContrast.StrongAlpha, $"{m.name} at {m.color.a}"));

        PlayerOptions.Of(game.host.scene).highContrast = false;
        game.host.Step();
        Assert.Equal(own, cones.Select(m => m.color));
    }

    [Fact]
    public void Under_reduced_motion_the_orange_warning_glow_holds_still()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var glow = (WarningOrange)game.gc.warningOrange!;
        glow.ActiveWarning(true);
        // A set keeps each fade value once, so its size tells how much the glow moved over the
        // steps.
        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            game.host.Step();
            seen.Add(glow.fade);
        }
        Assert.True(seen.Count > 10); // it pulses

        PlayerOptions.Of(game.host.scene).reducedMotion = true;
        seen.Clear();
        for (int i = 0; i < 30; i++)
        {
            game.host.Step();
            seen.Add(glow.fade);
        }
        // All 30 steps have to give the same steady value, from the first one after the option is
        // set. One other value would make a second entry and fail.
        Assert.Equal([WarningOrange.SteadyFade], seen);
    }
}
