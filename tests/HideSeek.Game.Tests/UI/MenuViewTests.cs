
namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class MenuViewTests
{
    // The menu's title card covers the top of a portrait screen and its buttons the lower half: the player's
    // character, in its chosen skin, has to stand in the band between them once the menu's camera has settled.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_menu_camera_shows_the_players_character_between_the_title_and_the_buttons(int map)
    {
        using var game = new GameHost(shippedMaps: true);
        game.host.scene.input.screenWidth = 540;
        game.host.scene.input.screenHeight = 960;
        game.gc.map_index = map;
        game.gc.CreateMap(map);
        game.host.RunSeconds(3f);

        var camera = game.gc.followCamera!.camera;
        var human = camera.WorldToScreenPoint(game.Slot(0).transform.position, 540, 960);
        Assert.InRange(human.X / 540f, 0.3f, 0.7f);
        Assert.InRange(human.Y / 960f, 0.3f, 0.58f);
    }
}
