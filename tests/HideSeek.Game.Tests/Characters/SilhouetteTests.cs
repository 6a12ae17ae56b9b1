/*
 * Checks the silhouette color on every mesh of each character's skin and closed box, in both game
 * modes. The expected color follows from what the character is: the human's own, the seekers', or
 * null for bot hiders, which have none.
 */
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

/// <summary>The human's character and the seekers keep a silhouette behind walls; bot hiders vanish there.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SilhouetteTests
{
    [Theory]
    [InlineData(GameMode.Hide)]
    [InlineData(GameMode.Seek)]
    public void The_human_and_the_seekers_show_through_walls_and_bot_hiders_do_not(GameMode mode)
    {
        using var game = new GameHost().Start(mode);

        foreach (var player in game.gc._listPlayers)
        {
            // The human is tested first because in Seek mode it is a seeker too, yet must keep its
            // own color.
            Color? expected = player is MainPlayer ? SeenThroughWalls.Human : player._role == Role.Seek ? SeenThroughWalls.Seeker : null;
            // Inactive renderers count as well, since parts hidden now can be shown later in the
            // level.
            var parts = player._skin!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                .Concat(player._boxClosed?.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? []);
            Assert.All(parts, r => Assert.Equal(expected, r.silhouette));
        }
        // Makes sure that the loop met both a seeker and a bot hider.
        Assert.Contains(game.gc._listPlayers, p => p._role == Role.Seek);
        Assert.Contains(game.gc._listPlayers, p => p is not MainPlayer && p._role == Role.Hide);
    }
}
