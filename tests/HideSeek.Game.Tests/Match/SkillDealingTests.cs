/*
 * Starts a match in each mode and checks how skills are spread over the seven pick-ups of the
 * shipped map that the host opens. The dealt skills are compared with the mode's pool in
 * SkillDealer, then each pick-up's image is traced through the skill display to the glyph and disc
 * it is drawn with.
 */
using HideSeek.Game.Match;

namespace HideSeek.Game.Tests.Match;

/// <summary>Seven pick-ups on every shipped map: each skill of the mode once, the rest none.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SkillDealingTests
{
    [Theory]
    [InlineData(GameMode.Hide, 5)]
    [InlineData(GameMode.Seek, 4)]
    public void Seven_pick_ups_deal_each_skill_of_the_mode_once_and_none_to_the_rest(GameMode mode, int dealt)
    {
        using var game = new GameHost(shippedMaps: true).Start(mode);
        var gc = game.gc;
        var pool = mode == GameMode.Hide ? SkillDealer.HidePool : SkillDealer.SeekPool;

        Assert.Equal(7, gc._listSkills.Count);
        var skills = gc._listSkills.Select(s => s.skill).ToList();
        // Both sides are sorted, so the dealing order is free, but a missing or doubled skill
        // fails.
        Assert.Equal(pool.Order(), skills.Where(s => s != TypeSkill.None).Order());
        // Hide leaves 7 - 5 = 2 pick-ups empty and Seek 7 - 4 = 3.
        Assert.Equal(7 - dealt, skills.Count(s => s == TypeSkill.None));
        Assert.DoesNotContain(TypeSkill.DelayOrange, skills);
        foreach (var pickUp in gc._listSkills)
        {
            Assert.True(pickUp.gameObject.activeSelf);
            // A skill's enum value doubles as its index in listSkillImgs; None has an index of its
            // own, so reordering either side breaks the icons.
            int icon = pickUp.skill == TypeSkill.None ? SkillDealer.NoSkillIcon : (int)pickUp.skill;
            Assert.Equal(gc.skillDisplay!.listSkillImgs[icon], pickUp.skillImg!.sprite);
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
