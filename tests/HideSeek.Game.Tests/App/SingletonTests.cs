/*
 * Checks how singletons behave across scene changes, duplicates and the disposal of their scene.
 * The tests with Service start a StartRig, which gives ApplicationStart its scene;
 * Service.Instance then finds or creates the component there. Another test builds a whole GameHost
 * and looks at the static instances of the game's own components. This state is static and
 * outlives a scene unless it is cleared, which is why several tests look at what remains after a
 * Dispose.
 */
using HideSeek.Game.App;
using HideSeek.Game.Audio;
using HideSeek.Game.Common;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.UI;

namespace HideSeek.Game.Tests.App;

// The ads client is built elsewhere; these test the rule it relies on with a small component of their own.
[Collection(GameSceneCollection.Name)]
public class SingletonTests
{
    /// <summary>
    /// Counts its OnAwake calls, so a test can tell that the kept instance was set up just once.
    /// </summary>
    public sealed class Service : Singleton<Service>
    {
        public int awakened;
        protected override void OnAwake() => awakened++;
    }

    [Fact]
    public void Of_two_scenes_each_holding_the_component_only_the_first_instance_remains()
    {
        using var rig = new StartRig().Start();
        var scene = rig.host.scene;
        int first = scene.AddBuildScene("First", s => s.CreateGameObject("Holder").AddComponent<Service>());
        int second = scene.AddBuildScene("Second", s => s.CreateGameObject("Holder").AddComponent<Service>());

        scene.LoadSceneImmediate(first);
        var kept = Service.Instance;
        scene.LoadSceneImmediate(second);
        // Gives the second holder a frame to be removed before the components are counted.
        rig.host.Step();

        Assert.Same(kept, Assert.Single(scene.FindObjectsOfType<Service>()));
        Assert.Same(kept, Service.Instance);
        Assert.Equal(1, kept.awakened);
    }

    [Fact]
    public void Reading_the_instance_when_no_scene_has_one_creates_exactly_one_that_survives_scene_changes()
    {
        using var rig = new StartRig().Start();
        var scene = rig.host.scene;
        int next = scene.AddBuildScene("Next", s => s.CreateGameObject("Thing"));

        // Reading the property is what creates the object here, as no scene holds a Service.
        var made = Service.Instance;
        Assert.Same(made, Service.Instance);
        scene.LoadSceneImmediate(next);
        rig.host.Step();

        Assert.Same(made, Assert.Single(scene.FindObjectsOfType<Service>()));
        Assert.False(made.gameObject.isDestroyed);
        Assert.Same(made, Service.Instance);
    }

    [Fact]
    public void A_disposed_start_scene_lets_go_of_the_hook_and_of_its_instances()
    {
        using var rig = new StartRig().Start();
        var service = Service.Instance;

        rig.host.Dispose();

        Assert.Null(ApplicationStart.scene);
        Assert.Null(ApplicationStart.services);
        Assert.True(service.gameObject.isDestroyed);
        // With no started scene there is nowhere to create an instance, so reading throws instead
        // of returning null.
        Assert.Throws<InvalidOperationException>(() => Service.Instance);
    }

    [Fact]
    public void A_disposed_game_scene_leaves_none_of_its_scene_singletons_behind()
    {
        using var game = new GameHost();
        var scene = game.host.scene;
        Assert.Same(scene, UIManager.instance!.scene);
        Assert.Same(scene, GameController.instance!.scene);
        Assert.Same(scene, DataController.instance!.scene);
        Assert.Same(scene, SoundManager.instance!.scene);

        // The using declaration disposes the game again when the test ends, so Dispose must bear a
        // second call.
        game.Dispose();

        Assert.Null(UIManager.instance);
        Assert.Null(GameController.instance);
        Assert.Null(DataController.instance);
        Assert.Null(SoundManager.instance);
        // Unlike the four above, this checker may still have an instance; it just must not belong
        // to the disposed scene.
        Assert.NotSame(scene, DailyTimeChecker.instance?.scene);
    }

    [Fact]
    public void An_instance_left_from_an_earlier_run_counts_as_none()
    {
        Service old;
        // The first rig is disposed before the next one starts, so old belongs to a scene that has
        // gone.
        using (var rig = new StartRig().Start()) old = Service.Instance;
        using var next = new StartRig().Start();

        Assert.NotSame(old, Service.Instance);
        Assert.Same(next.host.scene, Service.Instance.scene);
    }
}
