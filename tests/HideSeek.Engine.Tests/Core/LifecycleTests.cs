/*
 * Pins down when a Scene calls its behaviours and when changes to objects take effect. The tests
 * attach Recorder components that write to one shared log, drive the scene with Frame, or with
 * Tick and EndFrame separately, and compare the log with an exact list of callbacks. Clearing the
 * log between steps limits each comparison to the step just taken. Templates, scene loading and
 * application pause are checked on the same Scene type.
 */
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    private static (Scene scene, List<string> log) NewScene() => (new Scene(1), new List<string>());

    /// <summary>
    /// On return the log already holds this object's Awake and OnEnable, so most callers clear it
    /// before the part they examine. Start is still due and comes with the next frame.
    /// </summary>
    private static Recorder Add(Scene scene, List<string> log, string name, Transform? parent = null)
    {
        // Built inactive so that Awake already writes into the shared log.
        var go = scene.CreateGameObject(name, parent);
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.log = log;
        go.SetActive(true);
        return r;
    }

    [Fact]
    public void CallbacksRunInTheDocumentedOrder()
    {
        var (scene, log) = NewScene();
        var go = scene.CreateGameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.log = log;
        Assert.Empty(log); // an inactive object does not wake
        go.SetActive(true);

        // 0.02 s of game time makes exactly one fixed step.
        scene.Frame(0.02f);
        // OnDisable is written here, at once. The Destroy that follows must not log it a second
        // time, so the expected list has one OnDisable before OnDestroy.
        go.SetActive(false);
        scene.Destroy(go);
        // Destroy only marks the object; this further frame reaches the boundary where OnDestroy
        // runs.
        scene.Frame(Frame);

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnDestroy",
        }, log);
    }

    [Fact]
    public void ChangesInTheMiddleOfAFrameTakeEffectAtOnceOrAtTheFrameBoundary()
    {
        var (scene, log) = NewScene();
        var first = Add(scene, log, "first");
        var second = Add(scene, log, "second");
        var third = Add(scene, log, "third");
        // Lets all three objects get their Start out of the way, so the next log shows just the
        // effects of the changes.
        scene.Frame(Frame);
        log.Clear();

        Recorder? spawned = null;
        first.onUpdate = _ =>
        {
            second.gameObject.SetActive(false); // OnDisable at once, no Update this frame
            scene.Destroy(third.gameObject);    // callbacks stop now, OnDestroy at the end of the frame
            spawned = Add(scene, log, "spawned"); // wakes now, starts next frame
            // Clears the hook so that it acts once. Left in place, it would disable the second
            // object and spawn another one in the later frame.
            first.onUpdate = null;
        };
        // Tick without EndFrame stops before the frame boundary, which makes the state between the
        // two visible.
        scene.Tick(Frame);
        // Fixed steps are 0.02 s apart and frames are 1/60 s, so some frames have a fixed step and
        // others have none. Dropping these entries keeps the expected list independent of that.
        log.RemoveAll(l => l.EndsWith(".FixedUpdate"));
        Assert.Equal(new[]
        {
            "first.Update", "second.OnDisable", "spawned.Awake", "spawned.OnEnable", "first.LateUpdate",
        }, log);
        // Between Destroy and the boundary the object already reports itself destroyed but is
        // still listed in the scene.
        Assert.True(third.gameObject.isDestroyed);
        Assert.Contains(third.gameObject, scene.allObjects);

        log.Clear();
        scene.EndFrame();
        // An active object that is destroyed gets its OnDisable at the boundary as well, directly
        // before OnDestroy.
        Assert.Equal(new[] { "third.OnDisable", "third.OnDestroy" }, log);
        Assert.DoesNotContain(third.gameObject, scene.allObjects);

        log.Clear();
        second.gameObject.SetActive(true);
        scene.Frame(Frame);
        log.RemoveAll(l => l.EndsWith(".FixedUpdate"));
        // The second object gets OnEnable but no new Start, because it started in the first frame.
        // The spawned object starts before any Update of this frame runs.
        Assert.Equal(new[]
        {
            "second.OnEnable", "spawned.Start", "first.Update", "second.Update", "spawned.Update",
            "first.LateUpdate", "second.LateUpdate", "spawned.LateUpdate",
        }, log);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndDestroyingTwiceIsHarmless()
    {
        var (scene, log) = NewScene();
        var parent = Add(scene, log, "parent");
        var child = Add(scene, log, "child", parent.transform);
        scene.Frame(Frame);
        log.Clear();

        parent.gameObject.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        // Switching off the parent leaves the child's own flag alone; what changes is whether it
        // counts as active in the hierarchy.
        Assert.True(child.gameObject.activeSelf);
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, log);

        scene.Destroy(parent.gameObject);
        scene.Destroy(parent.gameObject);
        // The child is already doomed through its parent, so this asks for the same destruction
        // again.
        scene.Destroy(child.gameObject);
        log.Clear();
        scene.Frame(Frame);
        // Three requests give one OnDestroy per object, parent first. OnDisable does not come
        // back, since both were disabled earlier.
        Assert.Equal(new[] { "parent.OnDestroy", "child.OnDestroy" }, log);
        Assert.Empty(scene.allObjects);
        Assert.Throws<InvalidOperationException>(() => parent.gameObject.AddComponent<Recorder>());
    }

    [Fact]
    public void DisabledBehaviourSkipsUpdatesButKeepsItsDelayedCalls()
    {
        var (scene, log) = NewScene();
        var r = Add(scene, log, "r");
        // The call is registered before the component is disabled and has to survive that.
        r.Invoke(nameof(Recorder.Ping), 0.05f);
        r.enabled = false;
        log.Clear();
        // Six frames make 0.1 s, well past the delay of 0.05 s. Start and the updates must stay
        // out of the log for that whole time.
        for (int i = 0; i < 6; i++) scene.Frame(Frame);
        Assert.Equal(new[] { "r.Ping" }, log);
    }

    [Fact]
    public void TemplatesWakeAfterTheWholeTreeIsBuiltAndBuildIndependentTrees()
    {
        var scene = new Scene(1);
        var log = new List<string>();
        var template = new Template("crate", root =>
        {
            var r = root.AddComponent<Recorder>();
            r.log = log;
            // Awake must see what the builder sets after AddComponent, and the children built after it.
            r.onUpdate = self => log.Add($"children {self.transform.childCount}");
            var lid = root.scene.CreateGameObject("lid", root.transform);
            lid.transform.localPosition = new System.Numerics.Vector3(0, 1, 0);
            lid.AddComponent<Recorder>().log = log;
        });

        var a = scene.Instantiate(template);
        // Each object gets Awake and then OnEnable before the next one wakes, from the root down.
        // The names in the log show that the root already carried the template's name at that
        // point.
        Assert.Equal(new[] { "crate.Awake", "crate.OnEnable", "lid.Awake", "lid.OnEnable" }, log);
        var b = scene.Instantiate(template);

        // Moving the lid of one instance must leave the other at the height of 1 that the builder
        // set, which shows that the builder ran anew for the second tree.
        a.transform.Find("lid")!.localPosition = new System.Numerics.Vector3(5, 5, 5);
        b.name = "other";
        Assert.Equal(1f, b.transform.Find("lid")!.localPosition.Y);
        Assert.Equal("crate", a.name);
        Assert.NotSame(a.transform.GetChild(0), b.transform.GetChild(0));
    }

    [Fact]
    public void SceneLoadsHoldAtNinetyPercentAndKeepPersistentObjects()
    {
        var scene = new Scene(1);
        scene.AddBuildScene("Loading", s => s.CreateGameObject("bar"));
        scene.AddBuildScene("Game", s => s.CreateGameObject("map"));
        var loaded = new List<string>();
        // Subscribed before the first load, so the list also receives the immediate one.
        scene.sceneLoaded += (_, name) => loaded.Add(name);
        scene.LoadSceneImmediate(0);
        var keeper = scene.CreateGameObject("services");
        scene.DontDestroyOnLoad(keeper);

        var op = scene.LoadSceneAsync(1);
        // Withholding activation keeps the operation at 0.9 however many frames pass, and the old
        // scene with its "bar" stays in place.
        op.allowSceneActivation = false;
        for (int i = 0; i < 5; i++) scene.Frame(Frame);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.NotNull(scene.Find("bar"));

        op.allowSceneActivation = true;
        // One frame is enough to swap the scenes once activation is allowed.
        scene.Frame(Frame);
        Assert.True(op.isDone);
        Assert.Null(scene.Find("bar"));
        Assert.NotNull(scene.Find("map"));
        Assert.NotNull(scene.Find("services"));
        Assert.Equal(new[] { "Loading", "Game" }, loaded);
        // Two scenes are registered, so index 7 is refused at the call and not in a later frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.LoadSceneAsync(7));
    }

    [Fact]
    public void Only_a_change_of_the_applications_focus_reaches_behaviours_as_a_pause_or_a_return()
    {
        var (scene, log) = NewScene();
        Add(scene, log, "a");
        log.Clear();
        // A scene starts out not paused, so this call changes nothing and logs nothing. The
        // repeated true below is dropped in the same way.
        scene.SetApplicationPaused(false);
        scene.SetApplicationPaused(true);
        scene.SetApplicationPaused(true);
        scene.SetApplicationPaused(false);
        Assert.Equal(new[] { "a.OnApplicationPause(True)", "a.OnApplicationPause(False)" }, log);
        Assert.False(scene.isApplicationPaused);
    }
}
