/*
 * Goes through every character in a fresh host and checks that its parts are wired up, its marker
 * objects start inactive and its solid body collider sits directly under it. A part that is
 * missing fails here by name and index.
 */
using HideSeek.Engine.Physics;

namespace HideSeek.Game.Tests.Characters;

[Collection(GameSceneCollection.Name)]
public sealed class CharacterTemplateTests
{
    [Fact]
    public void Every_character_carries_all_its_parts_with_the_markers_hidden()
    {
        using var game = new GameHost();
        foreach (var p in game.gc._listMaxPlayers)
        {
            // The order gives the index printed on failure, so "part 3" is the cage.
            object?[] parts =
            [
                p._skinHolder, p._boxHolder, p._boxBeforeHideHolder, p._cage, p._warningIcon, p.textHolder, p.textNamePlayer,
                p.helpMe, p.sleepZZZ, p.spotLight, p.pointLight, p.foot, p.footRenderer, p._fov, p._fovMeshRenderer,
                p.bossSound, p._bodyCollider, p.positionToCarryObj, p.GetComponent<Rigidbody>(),
            ];
            for (int i = 0; i < parts.Length; i++) Assert.True(parts[i] != null, $"{p.name}: part {i} is missing");
            Assert.All(new[] { p._cage, p._warningIcon, p.helpMe, p.sleepZZZ, p.spotLight, p.pointLight }, part => Assert.False(part!.activeSelf));
            Assert.Same(p.transform, p._bodyCollider!.transform.parent); // so the rigid body on the character carries it
            Assert.False(p._bodyCollider.isTrigger);
            Assert.NotNull(p.Skin);
            Assert.NotNull(p.Box);
            Assert.NotNull(p.BoxClosed);
        }
    }
}
