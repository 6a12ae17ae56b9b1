/*
 * Checks that blank lines in the names text yield no entry, first in the parsed list and then in
 * the names that bots carry in a started level.
 */
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

[Collection(GameSceneCollection.Name)]
public sealed class BotNamesTests
{
    [Fact]
    public void Blank_lines_of_the_names_text_name_no_bot()
    {
        // A line holding just a carriage return counts as blank, while spaces and carriage returns
        // around a name are kept.
        Assert.Equal(["Ann", " Bo\r", "Cy "], LevelRoster.BotNames("Ann\n\n Bo\r\n\r\nCy \n"));

        using var game = new GameHost();
        game.gc.roster.listName = LevelRoster.BotNames(string.Join("\n", Enumerable.Range(1, 8).Select(i => "Bot" + i)) + "\n\n");
        game.Start(GameMode.Hide);
        Assert.All(game.gc._listPlayers.Skip(2), p => Assert.StartsWith("Bot", p.NamePlayer));
    }
}
