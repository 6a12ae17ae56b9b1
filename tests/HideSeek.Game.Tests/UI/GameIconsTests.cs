/*
 * Checks the icon list against a real scene: an Image must keep each name it is given, and no name
 * may repeat or match one of the engine's shapes.
 */
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class GameIconsTests
{
    [Fact]
    public void The_game_scene_takes_every_icon_of_the_game()
    {
        using var game = new GameHost();
        var image = game.host.scene.CreateGameObject("Icon").AddComponent<Image>();
        foreach (string icon in GameIcons.all)
        {
            image.sprite = icon;
            Assert.Equal(icon, image.sprite);
        }
        Assert.Equal(GameIcons.all.Count, GameIcons.all.Distinct().Count());
        Assert.DoesNotContain(GameIcons.all, UiSprites.shapes.Contains);
    }
}
