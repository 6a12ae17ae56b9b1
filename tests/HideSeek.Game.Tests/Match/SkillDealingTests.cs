using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

/// <summary>Seven pick-ups on every shipped map: each skill of the mode once, the rest none and not shown.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SkillDealingTests
{
    [Theory]
    [InlineData(GameMode.Hide, 5)]
    [InlineData(GameMode.Seek, 4)]
    public void Seven_pick_ups_deal_each_skill_of_the_mode_once_and_hide_the_rest(GameMode mode, int dealt)
    {
        using var game = new GameHost(shippedMaps: true).Start(mode);
        var gc = game.gc;
        var pool = mode == GameMode.Hide ? SkillDealer.HidePool : SkillDealer.SeekPool;

        Assert.Equal(7, gc._listSkills.Count);
        var skills = gc._listSkills.Select(s => s.skill).ToList();
        Assert.Equal(pool.Order(), skills.Where(s => s != TypeSkill.None).Order());
        Assert.Equal(7 - dealt, skills.Count(s => s == TypeSkill.None));
        Assert.DoesNotContain(TypeSkill.DelayOrange, skills);
        foreach (var pickUp in gc._listSkills)
        {
            // A pick-up that would give nothing is not on the map.
            Assert.Equal(pickUp.skill != TypeSkill.None, pickUp.gameObject.activeSelf);
            if (pickUp.skill == TypeSkill.None) continue;
            Assert.Equal(gc.skillDisplay!.listSkillImgs[(int)pickUp.skill], pickUp.skillImg!.sprite);
            // Drawn as the content's icon list says.
            var look = gc.skillDisplay.Icon(pickUp.skillImg.sprite)!;
            Assert.Equal((look.glyph, HideSeek.Engine.Rendering.Color.FromHex(look.disc)), (pickUp.skillImg.glyph, pickUp.skillImg.disc));
        }
    }

    [Fact]
    public void A_new_map_shows_no_pick_ups_in_the_menu()
    {
        using var game = new GameHost(shippedMaps: true);
        // No mode has been started, so the pick-ups exist but must stay inactive.
        Assert.All(game.gc._listSkills, s => Assert.False(s.gameObject.activeSelf));
    }
}
