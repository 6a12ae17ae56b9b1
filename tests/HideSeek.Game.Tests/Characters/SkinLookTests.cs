/*
 * Checks what dressing a character does to its skin, material effect, box and painted footprints.
 * The skin and box tests put an item on, disturb its state, and put it on again after a change or
 * while still worn, expecting the same object back in its first state. The paint tests call the
 * footprint step directly after moving the character by hand, so distance and time are both under
 * the test's control. Characters come from the numbered slots of a GameHost, without a level being
 * started.
 */
using System.Numerics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

[Collection(GameSceneCollection.Name)]
public sealed class SkinLookTests
{
    /// <summary>
    /// Two characters wear the same skin number, so a material shared between them would show up as
    /// one wearer's look leaking onto the other.
    /// </summary>
    [Fact]
    public void A_player_skin_brings_its_own_effect_so_one_wearers_look_leaves_the_others_alone()
    {
        using var game = new GameHost();
        var (a, b) = (game.Slot(0), game.Slot(1));
        a.SetSkin(5, TypeSkin.Player);
        b.SetSkin(5, TypeSkin.Player);
        Assert.NotNull(a.effect);
        Assert.All(a.effect!.materials, m => Assert.Same(Shader.Toon, m.shader));
        Assert.Empty(a.effect.materials.Intersect(b.effect!.materials));

        a.effect.Effect_Invisible();
        Assert.All(a.effect.materials, m => Assert.Equal(3f, m.GetFloat("_OutlineWidth")));
        Assert.All(b.effect.materials, m => Assert.Same(Shader.Toon, m.shader));
        // The renderers must draw with the very materials the effect changes, otherwise the look
        // would alter without being seen.
        Assert.All(a.Skin!.GetComponentsInChildren<MeshRenderer>(), r => Assert.Contains(r.material!, a.effect.materials));

        a.effect.Effect_Xray();
        Assert.True(a.effect.isApplyXray);
        Assert.All(a.effect.materials, m => Assert.Equal((Shader.Hologram, 2f), (m.shader, m.GetFloat("_OutlineWidth"))));
        // Putting on the skin already worn also clears the x-ray look and its flag.
        a.SetSkin(5, TypeSkin.Player);
        Assert.False(a.effect.isApplyXray);
        Assert.All(a.effect.materials, m => Assert.Same(Shader.Toon, m.shader));

        // A boss skin has no effect component, so code that uses effect has to allow for null
        // after this call.
        a.SetSkin((int)TypeBossPerMap.Pink, TypeSkin.Boss);
        Assert.Null(a.effect);
        Assert.Equal(TypePlayer.Pink, a.Type_Player);
    }

    /// <summary>
    /// Skins are kept and reused rather than rebuilt, so whatever state one was left in has to be
    /// reset when it is put on again: active flag and animation alike.
    /// </summary>
    [Fact]
    public void A_skin_worn_again_is_the_one_worn_before_shown_and_back_at_its_first_state()
    {
        using var game = new GameHost();
        var bot = game.Slot(3);
        bot.SetSkin(5, TypeSkin.Player);
        var skin = bot.Skin!;
        var anim = bot._anim!;
        // Taken before the dance plays, as the state that each later dressing must return to.
        string first = anim.GetCurrentStateName();
        anim.Play("DanceWin");
        game.host.Step();
        // Hidden while worn, as the x-ray leaves a bot, then taken off for another skin.
        skin.SetActive(false);
        bot.SetSkin(6, TypeSkin.Player);
        var other = bot.Skin!;
        Assert.NotSame(skin, other);

        bot.SetSkin(5, TypeSkin.Player);
        Assert.Same(skin, bot.Skin);
        Assert.True(skin.activeInHierarchy);
        Assert.Equal(first, anim.GetCurrentStateName());
        Assert.False(other.activeSelf);

        // Worn while worn: it stays, starting over.
        anim.Play("DanceWin");
        bot.SetSkin(5, TypeSkin.Player);
        Assert.Same(skin, bot.Skin);
        Assert.Equal(first, anim.GetCurrentStateName());
    }

    /// <summary>
    /// Boxes are reused like skins, and ducking changes their position, scale and visibility.
    /// Without a reset, a box dropped in mid-duck would come back at zero size.
    /// </summary>
    [Fact]
    public void A_box_worn_again_is_the_one_worn_before_back_at_its_full_size_with_the_closed_one_shown()
    {
        using var game = new GameHost();
        var human = game.Slot(0);
        human.SetSkinBox(1);
        var (open, closed) = (human.Box!, human._boxClosed!);
        // Vectors are value types, so these keep the first placement while the transform is
        // changed below.
        var (at, size) = (open.transform.localPosition, open.transform.localScale);
        // Ducking under it shrinks the open box and hides the closed one.
        open.transform.localPosition += new Vector3(0f, 2f, 0f);
        open.transform.localScale = Vector3.Zero;
        open.SetActive(true);
        closed.SetActive(false);
        human.SetSkinBox(2);
        Assert.NotSame(open, human.Box);

        human.SetSkinBox(1);
        Assert.Same(open, human.Box);
        Assert.Same(closed, human._boxClosed);
        Assert.Equal((at, size), (open.transform.localPosition, open.transform.localScale));
        Assert.False(open.activeSelf);
        Assert.True(closed.activeSelf);
    }

    /// <summary>
    /// A print needs somewhat more than 0.9 and at most 1.1 metres since the last one. The walk
    /// therefore leaves none at 0.9, one at 1.1 and a second at 2.2.
    /// </summary>
    [Fact]
    public void Painting_leaves_prints_on_alternate_feet_in_the_paint_for_five_seconds()
    {
        using var game = new GameHost();
        var hider = game.Slot(2);
        var paint = new Material(Shader.Toon, "Paint");
        hider.Painting(paint);
        Assert.Same(paint, hider.footRenderer!.material);

        var start = hider.transform.position;
        // The distance is measured from lastEmit, so it is set to the starting point to make the
        // first step's length known.
        hider.lastEmit = start;
        hider.transform.position = start + new Vector3(0f, 0f, 0.9f);
        hider.FootprintStep(hider.transform);
        Assert.Equal(0, hider.foot!.particleCount);

        var sides = new List<float>();
        for (int step = 1; step <= 2; step++)
        {
            hider.transform.position = start + new Vector3(0f, 0f, 1.1f * step);
            hider.FootprintStep(hider.transform);
            Assert.Equal(step, hider.foot.particleCount);
            var print = hider.foot.particles[step - 1].position;
            Assert.Equal(hider.transform.position.Y - 1f, print.Y, 4);
            // The dot product with the right vector gives the signed sideways offset: 0.25 is a
            // print to the right, -0.25 one to the left.
            sides.Add(Vector3.Dot(print - hider.transform.position, hider.transform.right));
        }
        Assert.Equal([0.25f, -0.25f], sides.Select(x => MathF.Round(x, 4)));

        game.host.RunSeconds(Player.PaintSeconds + 0.1f);
        Assert.False(hider.IsPaint());
        // Counted after the wait, so the comparison below concerns the last step alone, which at
        // two metres would be long enough for a print.
        int left = hider.foot.particleCount;
        hider.transform.position += new Vector3(0f, 0f, 2f);
        hider.FootprintStep(hider.transform);
        Assert.Equal(left, hider.foot.particleCount);
    }

    [Fact]
    public void A_restart_cancels_the_end_of_the_paint()
    {
        using var game = new GameHost();
        var hider = game.Slot(2);
        hider.Painting(new Material(Shader.Toon, "Paint"));
        hider.RestartPlayer();
        hider.Painting(new Material(Shader.Toon, "Paint"));
        game.host.RunSeconds(Player.PaintSeconds - 1f);
        Assert.True(hider.IsPaint());
    }
}
