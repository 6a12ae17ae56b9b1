/*
 * Builds a copy of the test floor with its lights off, starts a level in either mode and checks
 * who carries an active point light.
 */
using HideSeek.Game.Characters;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

/// <summary>On a dark map the player never loses its own character: it carries a glow, seeker or hider.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class DarkMapLightTests
{
    [Theory]
    [InlineData(GameMode.Hide)]
    [InlineData(GameMode.Seek)]
    public void On_a_dark_map_the_humans_character_glows_and_bot_seekers_stay_dark(GameMode mode)
    {
        var floor = TestFloorMap.Build();
        // The other fields come from the normal floor, so the level differs in its darkness.
        var dark = new MapFile { theme = floor.theme, typeObj = floor.typeObj, offSet = floor.offSet, isLightOff = true, floor = floor.floor, objects = floor.objects };
        using var game = new GameHost(map: dark).Start(mode);

        var human = game.gc._listPlayers.OfType<MainPlayer>().Single();
        Assert.True(human.pointLight!.activeSelf);
        // In a Seek level the filter may match nobody, and Assert.All passes on an empty list.
        Assert.All(game.gc._listPlayers.Where(p => p is not MainPlayer && p._role == Role.Seek), p => Assert.False(p.pointLight!.activeSelf));
    }
}
