/*
 * Breaks sound recipes, screen tuning and lose tips in a temporary content folder and checks that
 * validation ends with code 1 and names the file, the JSON path and the rule. Most edits are plain
 * text replacements, so the searched text must occur in the shipped file as written. One test
 * deletes a recipe instead.
 */
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Tests.Content;

public class ScreenContentTests
{
    /// <summary>
    /// The last row renames the key, so its value is fine and the name alone is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("sounds/click.json", "\"A5\"", "\"Q9\"", "content/sounds/click.json: $.parts[0].frequency")]
    [InlineData("data/ScreenTuning.json", "\"speedRoute\": 160", "\"speedRoute\": -1", "content/data/ScreenTuning.json: $.speedRoute: must be from 1 to 2000")]
    [InlineData("data/ScreenTuning.json", "\"speedRoute\": 160", "\"speedRoot\": 160", "content/data/ScreenTuning.json: $.speedRoot: unknown field")]
    public void A_broken_sound_recipe_or_screen_tuning_is_named_by_file_path_and_rule(string file, string text, string with, string expected)
    {
        using var content = new TempContent();
        content.Replace(file, text, with);

        var (code, output) = content.Validate();

        Assert.Equal(1, code);
        Assert.Contains(expected, output);
        // The loader's exception must carry the same text as the validation output.
        Assert.Contains(expected, Assert.Throws<ContentException>(() => ContentLoader.Load(content.dir)).Message);
    }

    /// <summary>
    /// Spaces count as letters, which gives the 47 of the second row. The third row swaps the first
    /// line for two blank ones, and blank lines count too: with the remaining line that makes 3.
    /// </summary>
    [Theory]
    [InlineData("{quota} boxes", "{quotas} boxes", "content/data/LoseTips.json: $.hidersDelivered: {quotas} is no figure")]
    [InlineData("Every hider was caught", "Every single hider of the team was caught today", "content/data/LoseTips.json: $.everyoneCaught: line 1 has 47 letters, at most 36 fit")]
    [InlineData("\"everyoneCaught\": \"Every hider was caught\\n", "\"everyoneCaught\": \"\\n\\n", "content/data/LoseTips.json: $.everyoneCaught: 3 lines, at most 2 fit")]
    public void A_lose_tip_that_would_not_fit_the_plate_or_names_no_figure_is_refused(string text, string with, string expected)
    {
        using var content = new TempContent();
        content.Replace("data/LoseTips.json", text, with);

        var (code, output) = content.Validate();

        Assert.Equal(1, code);
        Assert.Contains(expected, output);
    }

    [Fact]
    public void A_missing_recipe_names_the_sound_the_game_plays()
    {
        using var content = new TempContent();
        // With no file left to point into, the problem is expected at the root path, $.
        content.Delete("sounds/rengrengreng.json");
        var (code, output) = content.Validate();
        Assert.Equal(1, code);
        Assert.Contains("content/sounds/rengrengreng.json: $: the game plays 'rengrengreng' but no recipe names it", output);
    }
}
