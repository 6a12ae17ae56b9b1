/*
 * Pins the text form of one level's result in both directions: a well-formed line parses into a
 * LevelLine whose ToString gives the same text, and a line that departs from that form gives null
 * rather than an exception.
 */
using HideSeek.Game.Vocabulary;
using HideSeek.Tools.Balance;

namespace HideSeek.Desktop.Tests;

/// <summary>The per-level line of a headless --levels run, as the balance verb reads it.</summary>
public class LevelLineTests
{
    [Fact]
    public void A_level_line_is_read_field_by_field_and_prints_back_the_same()
    {
        const string line = "level=12 mode=Seek map=5 boss=Purple result=Lose hiders_left=3 delivered=7 seconds=60.0";

        var level = LevelLine.TryParse(line);

        Assert.Equal(new LevelLine(12, GameMode.Seek, 5, TypeBossPerMap.Purple, Result.Lose, 3, 7, 60.0), level);
        // The seconds must print as "60.0", not "60", or the text would differ from the line that
        // was read.
        Assert.Equal(line, level!.ToString());
    }

    /// <summary>
    /// Nearly every case spoils a valid line in one way: a field missing, added or moved, a name in
    /// the wrong case or given as a number, level 0, a negative map, a decimal comma, a leading
    /// plus. 99999999999 exceeds the int maximum of 2147483647, so overflow must also end in null.
    /// </summary>
    [Theory]
    [InlineData("ran 600 frames (10.00 s of game time), seed 0, scene 'Game', 522 objects")]
    [InlineData("level=1 mode=Hide map=0 boss=Blue result=Win hiders_left=0 delivered=6")]
    [InlineData("level=1 mode=Hide map=0 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40.5 extra=1")]
    [InlineData("mode=Hide level=1 map=0 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40.5")]
    [InlineData("level=1 mode=hide map=0 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40.5")]
    [InlineData("level=1 mode=Hide map=0 boss=Red result=Win hiders_left=0 delivered=6 seconds=40.5")]
    [InlineData("level=1 mode=Hide map=0 boss=Blue result=Unknown hiders_left=0 delivered=6 seconds=40.5")]
    [InlineData("level=1 mode=Hide map=-1 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40.5")]
    [InlineData("level=0 mode=Hide map=0 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40.5")]
    [InlineData("level=1 mode=Hide map=0 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40,5")]
    [InlineData("level=1 mode=Hide map=0 boss=Blue result=Win hiders_left=+1 delivered=6 seconds=40.5")]
    [InlineData("level=1 mode=1 map=0 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40.5")]
    [InlineData("level=99999999999 mode=Hide map=0 boss=Blue result=Win hiders_left=0 delivered=6 seconds=40.5")]
    public void Anything_else_is_not_a_level_line(string line) => Assert.Null(LevelLine.TryParse(line));
}
