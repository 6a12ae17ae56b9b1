/*
 * Checks the x-ray and invisible looks, first through the game and then on the effect itself. In a
 * seek level, a hidden bot is pinned near the human, who picks up the x-ray; the growing sphere
 * reveals the bot, and moving it far away hides it and restores its materials. The second test
 * applies the looks directly, one over another, and compares the shader values they leave.
 */
using System.Numerics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

[Collection(GameSceneCollection.Name)]
public sealed class XrayTests
{
    /// <summary>
    /// Entering the sphere changes visibility and materials together, and leaving it must undo
    /// both. A hidden bot that kept the hologram materials would show the wrong look the next time
    /// it appears.
    /// </summary>
    [Fact]
    public void A_free_bot_in_the_x_ray_sphere_shows_in_the_x_ray_look_and_hides_again_with_its_own_look_when_it_leaves()
    {
        using var g = new CharacterGame().Start(GameMode.Seek);
        var bot = (Enemy)g.gc._listPlayers.First(p => p.GetRole == Role.Hide);
        g.Isolate(g.human, bot);
        var start = new Vector3(10f, 1.5f, 1f);
        g.human.transform.position = start;
        g.Pin(bot, start + new Vector3(0f, 0f, 3f));
        g.host.RunSeconds(0.5f);
        // The starting condition: a hiding bot is not drawn for the seeker, so its later
        // appearance is due to the x-ray.
        Assert.False(bot.Skin!.activeSelf);

        g.SetTickets(1);
        g.PickUp(TypeSkill.Xray, start + new Vector3(-2f, 0f, 0f));
        g.Hold(-1f, 0f, 0.5f);
        g.Release();
        // The sphere grows over time, so the bot three metres away is checked only after it has
        // had four seconds.
        g.host.RunSeconds(4f);
        Assert.True(bot.Xray);
        Assert.True(bot.Skin.activeSelf && bot.BoxClosed!.activeSelf && bot.textHolder!.activeSelf);
        Assert.True(bot.GetFOVMeshRenderer()!.enabled);
        Assert.True(bot.effect!.isApplyXray);
        Assert.All(bot.effect.materials, m =>
        {
            Assert.Same(Shader.Hologram, m.shader);
            Assert.Equal(Effect.XrayGlow, m.GetColor("_HologramColor"));
            Assert.Equal(Effect.XrayOutline, m.GetFloat("_OutlineWidth"));
        });

        // The bot is moved rather than the skill waited out, to exercise the exit from the sphere.
        g.Pin(bot, start + new Vector3(40f, 0f, 0f));
        g.host.RunSeconds(0.2f);
        Assert.False(bot.Xray);
        Assert.False(bot.Skin.activeSelf || bot.BoxClosed.activeSelf || bot.textHolder.activeSelf);
        Assert.False(bot.effect.isApplyXray);
        Assert.All(bot.effect.materials, m =>
        {
            Assert.Same(bot.effect.defaultShader, m.shader);
            Assert.Equal(Effect.DefaultRampThreshold, m.GetFloat("_RampThreshold"));
        });
    }

    [Fact]
    public void The_x_ray_look_applied_twice_is_the_same_look_and_the_invisible_look_has_its_own_glow()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var effect = g.human.effect!;
        effect.Effect_Xray();
        // ToList reads the values now. Left as a lazy query, it would be evaluated after the
        // second call and compare that state with itself.
        var once = effect.materials.Select(m => (m.shader, m.GetColor("_HologramColor"), m.GetFloat("_OutlineWidth"), m.GetFloat("_NDVMaxFrag"))).ToList();
        effect.Effect_Xray();
        Assert.Equal(once, effect.materials.Select(m => (m.shader, m.GetColor("_HologramColor"), m.GetFloat("_OutlineWidth"), m.GetFloat("_NDVMaxFrag"))));
        Assert.True(effect.isApplyXray);

        // Applied straight over the x-ray look with no return to the default, so it has to
        // overwrite the glow and outline itself.
        effect.Effect_Invisible();
        Assert.All(effect.materials, m =>
        {
            Assert.Equal(Effect.InvisibleGlow, m.GetColor("_HologramColor"));
            Assert.Equal(Effect.InvisibleOutline, m.GetFloat("_OutlineWidth"));
            Assert.Equal(Effect.RimMin, m.GetFloat("_NDVMinFrag"));
        });
        effect.Effect_Default();
        Assert.All(effect.materials, m => Assert.Equal(Effect.DefaultShadowColor, m.GetColor("_SColor")));
    }
}
