using HideSeek.Engine.Rendering;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

/// <summary>What stands or floats in a level is seen to touch the floor: each casts a soft shadow on it.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ContactShadowTests
{
    [Theory]
    [InlineData(GameMode.Hide)]
    [InlineData(GameMode.Seek)]
    public void Every_character_and_collectible_casts_its_shadow_on_the_floor(GameMode mode)
    {
        using var game = new GameHost().Start(mode);
        game.host.RunFrames(5);

        foreach (var player in game.gc._listPlayers)
        {
            var skin = Assert.IsType<HideSeek.Engine.Core.GameObject>(player._skin);
            var shadow = Assert.Single(skin.GetComponentsInChildren<ContactShadow>(includeInactive: true));
            Assert.Equal(0f, shadow.floor ?? shadow.transform.position.Y, 2);
            Assert.Equal(1f, shadow.strength);
        }

        var lying = game.gc._listObjects.Where(o => o.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(lying);
        foreach (var obj in lying)
        {
            var shadow = Assert.Single(obj.GetComponentsInChildren<ContactShadow>());
            Assert.Equal(0f, shadow.floor);
            // It floats above the floor, so its shadow there is paler than a standing character's, yet shown.
            Assert.InRange(shadow.strength, 0.3f, 0.95f);
        }
    }
}
