/*
 * Checks the loading scene from three sides: the timing of its bar, the scene built from the
 * game's own content, and the error for a malformed settings file. The first two tests register a
 * loading scene and then a game scene, load index 0 and run frames until the loader itself has
 * switched scenes. The order of registration matters, since it decides the indexes. The last test
 * writes a settings file into a temporary folder and inspects the exception.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Game.Tests.App;

public class LoadingScriptTests
{
    [Fact]
    public void A_two_second_bar_reaches_98_percent_after_about_1_96_seconds_and_the_scene_opens_a_second_later()
    {
        using var host = new HeadlessHost(1);
        var scene = host.scene;
        // Assigned in the build callback, so it stays null until LoadSceneImmediate(0) has built
        // the scene.
        LoadingScript? loader = null;
        scene.AddBuildScene("Loading", s =>
        {
            var go = s.CreateGameObject("Loading");
            loader = go.AddComponent<LoadingScript>();
            loader.fill = s.CreateGameObject("Fill", go.transform).AddComponent<Image>();
            loader.timeLoad = 2f;
        });
        scene.AddBuildScene("Game", s => s.CreateGameObject("Game"));
        scene.LoadSceneImmediate(0);

        host.RunUntil("the loading bar to reach the opening fill", () => loader!.value >= LoadingScript.OpenAtFill);
        float full = scene.time.time;
        // 98 percent of 2 seconds is 1.96; the bar moves only once per frame, so one frame early
        // and two late are allowed.
        Assert.InRange(full, 1.96f - HeadlessHost.FrameTime, 1.96f + 2 * HeadlessHost.FrameTime);
        Assert.Equal(loader!.value, loader.fill!.fillAmount);

        host.RunUntil("the game scene", () => scene.activeSceneIndex == GameScenes.GameScene);
        // Counted from the frame in which the bar was full, with up to three frames of slack for
        // the switch.
        Assert.InRange(scene.time.time - full, 1f, 1f + 3 * HeadlessHost.FrameTime);
        Assert.Equal("Game", scene.activeSceneName);
    }

    [Fact]
    public void The_game_registers_a_loading_scene_with_a_bar_that_opens_the_game_scene()
    {
        var content = HideSeek.Game.Content.ContentLoader.Load(HideSeek.Game.Content.Reading.ContentFolder.Find());
        var data = content.loading;
        Assert.InRange(data.timeLoad, 0.05f, 5f);

        using var host = new HeadlessHost(1);
        host.scene.AddBuildScene("Loading", s => LoadingSceneBuilder.Build(s, data));
        host.scene.AddBuildScene("Game", s => s.CreateGameObject("Game"));
        host.scene.LoadSceneImmediate(0);
        // Fetched while the loading scene is active, because its value is checked after the game
        // scene has taken over.
        var bar = host.scene.FindObjectOfType<LoadingScript>()!;

        host.RunUntil("the game scene", () => host.scene.activeSceneIndex == GameScenes.GameScene, 60 * 10);
        Assert.True(bar.value >= LoadingScript.OpenAtFill);
    }

    /// <summary>
    /// The third row breaks off after 14 characters, so the value is missed at column 15; text that
    /// cannot be parsed is reported by position instead of by a JSON path.
    /// </summary>
    [Theory]
    [InlineData("{ \"timeLoad\": 0 }", "$.timeLoad", "above 0")]
    [InlineData("{ }", "$.timeLoad", "missing")]
    [InlineData("{ \"timeLoad\": ", "line 1, column 15", "")]
    public void A_broken_loading_file_names_the_file_the_path_and_the_rule(string json, string path, string rule)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hideseek-loading-" + Guid.NewGuid().ToString("N"));
        // File.WriteAllText creates no folders, so this one has to exist first.
        Directory.CreateDirectory(Path.Combine(folder, "scenes"));
        try
        {
            File.WriteAllText(Path.Combine(folder, LoadingSceneData.File), json);
            var e = Assert.Throws<HideSeek.Game.Content.Reading.ContentException>(() => LoadingSceneData.Load(folder));
            var problem = Assert.Single(e.problems);
            Assert.EndsWith(LoadingSceneData.File, problem.file);
            Assert.Equal(path, problem.path);
            Assert.Contains(rule, problem.rule);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
