/*
 * Checks what the player sees on the menus, the shop, the map picker, the skill badge and the
 * free-skin panel, by driving a game and then reading the scene's objects. The layout tests set
 * the screen size, build the draw list and only then read rectangles. The two skin tests share
 * LeastFacing, which steps the game itself and so moves its clock on. The last test goes through
 * eight seeds of the menu and compares floor positions.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters;
using HideSeek.Game.Tests.UI.FreeSkin;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Screens;
using HideSeek.Game.UI.Settings;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class ScreenArtTests
{
    /// <summary>
    /// Parts of a second round up, so 7.2 reads 8 and 0.01 still reads 1, while an exact 3 stays 3.
    /// A time below zero is held at 0.
    /// </summary>
    [Theory]
    [InlineData(7.2f, "8 s")]
    [InlineData(3f, "3 s")]
    [InlineData(0.01f, "1 s")]
    [InlineData(0f, "0 s")]
    [InlineData(-1f, "0 s")]
    public void The_skill_badge_counts_whole_seconds_up_so_one_second_shows_until_the_end(float left, string shown) =>
        Assert.Equal(shown, SkillTimer.Label(left));

    [Theory]
    [InlineData(TypeSkill.Invisible, GameIcons.Ghost)]
    [InlineData(TypeSkill.Xray, GameIcons.Eye)]
    public void A_running_skill_shows_its_own_glyph_and_seconds_above_the_hide_button_and_goes_when_it_ends(TypeSkill skill, string glyph)
    {
        // The X-ray case is played as the seeker and the invisible case as a hider.
        using var game = new GameHost().PlayFromMenu(skill == TypeSkill.Xray ? GameMode.Seek : GameMode.Hide);
        var human = (MainPlayer)game.Slot(0);
        var timer = game.screens._gameplayPanel.GetComponent<SkillTimer>()!;
        game.host.RunFrames(2);
        Assert.False(timer.badge!.activeSelf);

        if (skill == TypeSkill.Xray) human.Skill_Xray(6f);
        else human.Skill_Invisible(6f);
        // Of the 6 seconds about 4.5 are left after this, which rounds up to the 5 expected below.
        game.host.RunSeconds(1.5f);
        Assert.True(timer.badge.activeInHierarchy);
        Assert.Equal(glyph, timer.glyph!.sprite);
        Assert.Equal("5 s", timer.seconds!.text);

        // With the 1.5 seconds before, this makes 6.5, past the skill's 6, so the badge has to be
        // gone.
        game.host.RunSeconds(5f);
        Assert.False(timer.badge.activeSelf);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_menus_help_button_keeps_off_the_title_card_and_the_top_bars_other_pieces(int width, int height)
    {
        using var game = new GameHost();
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        game.host.RunFrames(2);
        var help = game.screens._selectModePanel.transform.Find(TutorialPanelBuilder.FullTutorButtonInMain)!.gameObject;
        // The button is switched on before the layout is built, so that its rectangle is worked
        // out together with its neighbours'.
        help.SetActive(true);
        game.uiSystem.BuildDrawList(width, height);
        var menu = game.screens._selectModePanel.transform;
        // Looks the piece up and reads its rectangle when called, so it gives the layout built
        // just above. A name missing from the menu fails the test here.
        UiRect Rect(string name) => menu.Find(name)!.gameObject.GetComponent<RectTransform>()!.screenRect;
        // The "?" shares the top bar with the sound switch, the settings gear and the balances.
        LayoutAsserts.ApartAndOnScreen(
            [.. new[] { "TitleCard", TutorialPanelBuilder.FullTutorButtonInMain, ButtonNames.Sound, SettingsButtonNames.Open, "Gold", "Tickets" }.Select(n => (n, Rect(n)))],
            width, height, "the menu's top bar");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_map_picker_shows_each_arena_as_its_plan_on_cards_that_fit_apart(int width, int height)
    {
        using var game = new GameHost(shippedMaps: true);
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        game.uiSystem.Press(ButtonNames.Maps);
        game.uiSystem.BuildDrawList(width, height);
        var cards = new List<(string, UiRect)>();
        for (int i = 0; i < GameHost.ShippedContent.mapData.listMaps.Count; i++)
        {
            var button = game.uiSystem.FindButton(ButtonNames.Map(i))!.gameObject;
            var plan = button.transform.Find("Picture")!.Find("Plan")!;
            var walls = plan.children.Count(c => c.name == "Wall");
            // One index picks the card, the map object and, through that, the map's file. The
            // walls drawn on the plan are compared with the file's own count, so a plan on the
            // wrong card shows up when the counts differ.
            var file = GameHost.ShippedContent.maps[GameHost.ShippedContent.mapObjectData.listMapObjects[i]];
            Assert.Equal(file.objects.Count(o => o.kind == "wall"), walls);
            Assert.Single(plan.children, c => c.name == "Base");
            cards.Add((button.name, button.GetComponent<RectTransform>()!.screenRect));
        }
        LayoutAsserts.ApartAndOnScreen(cards, width, height, "map picker");
    }

    // The smallest share of the way to the camera the model's face keeps over a turn of its dance (1 is straight at it).
    private static float LeastFacing(GameHost game, Transform model, float seconds)
    {
        var eye = Camera.FindMain(game.host.scene)!.transform;
        float least = 1f;
        // Sixty frames are stepped for each second, so 2.5 seconds gives 150 samples. The lowest
        // is kept, and a single turn away is enough to bring it down.
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            game.host.RunFrames(1);
            var face = model.Find("Model")!.forward;
            var toCamera = Vector3.Normalize(eye.position - model.position);
            // Both directions are flattened to the floor and made unit length, so the dot product
            // is the cosine of the turn between them and a high camera does not lower it. Side-on
            // gives 0 and facing away gives -1.
            least = MathF.Min(least, Vector3.Dot(Vector3.Normalize(face with { Y = 0f }), Vector3.Normalize(toCamera with { Y = 0f })));
        }
        return least;
    }

    [Fact]
    public void The_shops_skin_keeps_its_face_to_the_camera_through_its_dance()
    {
        using var game = new GameHost();
        game.host.RunFrames(5);
        game.uiSystem.Press(ShopButtonNames.OpenSkins);
        game.host.RunSeconds(1f);
        // A cosine of 0.8 is a turn of about 37 degrees, the furthest the face may swing from the
        // camera.
        Assert.True(LeastFacing(game, game.shop.listSkinInShops[0].transform, 2.5f) > 0.8f);
    }

    [Fact]
    public void The_claimed_skin_faces_the_camera_before_a_curtain_that_dims_the_level_until_the_panel_closes()
    {
        using var host = new FreeSkinHost(steps: 4).Win();
        var stage = host.bar.stage!;
        var eye = Camera.FindMain(host.game.host.scene)!.transform;
        Assert.True(LeastFacing(host.game, host.bar.curFreeSkin!.transform, 2.5f) > 0.8f);

        var curtain = stage.curtain!;
        Assert.True(curtain.activeInHierarchy);
        // Measures how far a point lies along the camera's view, so a larger value is further
        // behind. Sideways offset does not count.
        float Ahead(Vector3 p) => Vector3.Dot(p - eye.position, eye.forward);
        Assert.True(Ahead(curtain.transform.position) > Ahead(host.bar.curFreeSkin!.transform.position) + 1f, "the curtain hangs behind the model");
        // The curtain's face points along its up axis, which has to run against the view. More
        // than 0.99 allows a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(curtain.transform.up, -eye.forward) > 0.99f, "the curtain's face is turned to the camera");
        var material = curtain.GetComponent<MeshRenderer>()!.material!;
        Assert.Equal(Shader.Translucent, material.shader);
        // The range asks for a curtain that dims the level yet still lets some of it through.
        Assert.InRange(material.color.a, 0.4f, 0.9f);

        host.game.host.RunSeconds(1f);
        host.Press(FreeSkinButtonNames.MissOut);
        Assert.False(curtain.activeSelf);
    }

    [Fact]
    public void No_collectible_on_the_menu_stands_where_a_character_stands()
    {
        int near = 0;
        // Placement depends on the seed, so several are tried, and near adds up over all of them
        // before the single check at the end.
        for (int seed = 1; seed <= 8; seed++)
        {
            using var game = new GameHost(seed: seed, shippedMaps: true);
            game.host.RunFrames(5);
            foreach (var obj in game.gc._listObjects.Where(o => o.gameObject.activeInHierarchy))
                foreach (var player in game.gc._listPlayers)
                {
                    var d = obj.transform.position - player.transform.position;
                    // Only the floor distance counts, so an object above or below a character is
                    // still too close. Each pair is counted, so one object near two characters
                    // adds 2.
                    if (MathF.Sqrt(d.X * d.X + d.Z * d.Z) < HideSeek.Game.Match.MapPlacement.GridKeepOut) near++;
                }
        }
        Assert.Equal(0, near);
    }
}
