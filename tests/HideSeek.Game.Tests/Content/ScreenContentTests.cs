/*
 * Breaks one file in a private copy of the content and checks that the error names the file, the
 * JSON path and the broken rule. Both tests change a TempContent and then run its Validate, which
 * returns an exit code and the printed text.
 */
using HideSeek.Game.Content;

namespace HideSeek.Game.Tests.Content;

public class ScreenContentTests
{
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
        // The loader is run on the same broken folder, so its exception must carry the same
        // wording that the command prints.
        Assert.Contains(expected, Assert.Throws<ContentException>(() => ContentLoader.Load(content.dir)).Message);
    }

    [Fact]
    public void A_missing_recipe_names_the_sound_the_game_plays()
    {
        using var content = new TempContent();
        // The recipe is valid until it is deleted, so the error has no field to point at and its
        // path is the bare root, $.
        content.Delete("sounds/rengrengreng.json");
        var (code, output) = content.Validate();
        Assert.Equal(1, code);
        Assert.Contains("content/sounds/rengrengreng.json: $: the game plays 'rengrengreng' but no recipe names it", output);
    }
}
