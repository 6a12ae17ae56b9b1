/*
 * Checks the HUD's text formatting and the wheel's zone borders as plain static functions, with no
 * game host or scene.
 */
using HideSeek.Engine.UI;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

public sealed class HudTextsTests
{
    /// <summary>
    /// Both rows are exactly half of their maximum, yet only six is green: the colour does not
    /// follow from the ratio.
    /// </summary>
    [Theory]
    [InlineData(5, 10, "05 / 10", "red")]
    [InlineData(6, 12, "06 / 12", "green")]
    public void The_object_counter_turns_green_at_the_quota(int value, int max, string plain, string colour)
    {
        string text = HudTexts.ObjectCounter(value, max);
        Assert.Equal(plain, RichText.Strip(text));
        Assert.StartsWith($"<color={colour}>{value:00}</color>", text);
    }

    [Fact]
    public void The_level_title_has_two_digits_and_the_boss_its_colour()
    {
        Assert.Equal("Arena 01", HudTexts.LevelTitle(1));
        Assert.Equal("Arena 12", HudTexts.LevelTitle(12));
        Assert.Equal("<color=#ff69b4>Pink</color>", HudTexts.BossTitle(TypeBossPerMap.Pink));
        Assert.Null(HudTexts.BossTitle((TypeBossPerMap)9));
    }

    /// <summary>
    /// A border belongs to one side only: 31 still gives 2, while exactly 30 already gives 3.
    /// </summary>
    [Theory]
    [InlineData(31f, 2)]
    [InlineData(30f, 3)]
    [InlineData(-36f, 4)]
    [InlineData(-80f, 5)]
    public void The_wheel_zones_change_at_their_borders(float z, int multiplier)
    {
        Assert.Equal(multiplier, Wheel.MultiplierAt(z));
    }
}
