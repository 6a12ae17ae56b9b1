using HideSeek.Engine.Input;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Core;

/// <summary>
/// The world one game runs in: its objects, its clock and random generator, its delayed calls and
/// routines, its engine systems (physics, navigation) and the scenes it can load by build index.
/// One frame is <see cref="Tick"/> (fixed steps, updates, delayed calls and routines, late updates),
/// then rendering, then <see cref="EndFrame"/> (end-of-frame routines, destruction, scene activation).
/// </summary>
public sealed class Scene : IDisposable
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Component> _pendingWake = new();
    private readonly List<ISceneSystem> _systems = new();
    private readonly BuildSceneList _buildScenes = new();
    private int _buildDepth;
    private int _nextId;
    private readonly SceneDestruction _destruction;
    private SceneLoadOperation? _loading;
    private bool _loadingReady;

    /// <summary>An empty world whose random generator starts from <paramref name="seed"/>.</summary>
    public Scene(int seed = 0)
    {
        time = new Time();
        random = new GameRandom(seed);
        scheduler = new Scheduler(time);
        coroutines = new CoroutineRunner(time);
        physics = AddSystem(new PhysicsWorld(this));
        navigation = AddSystem(new Navigation.NavigationWorld());
        audio = new Audio.AudioSystem();
        _destruction = new SceneDestruction(this);
    }

    /// <summary>The scene's clock.</summary>
    public Time time { get; }
    /// <summary>The scene's random generator.</summary>
    public GameRandom random { get; }
    /// <summary>This frame's keys, mouse and gamepad, written before each tick by the desktop or a test.</summary>
    public InputState input { get; } = new();
    /// <summary>The scene's navigation grid, path queries and agents.</summary>
    public Navigation.NavigationWorld navigation { get; }
    /// <summary>The scene's sound: sources, listener, one-shots at a point, and the backend they play through.</summary>
    public Audio.AudioSystem audio { get; }
    internal Scheduler scheduler { get; }
    internal CoroutineRunner coroutines { get; }
    /// <summary>The scene's colliders, bodies, layers and physics queries.</summary>
    public PhysicsWorld physics { get; }
    /// <summary>Work other threads hand to the main thread; run each frame after the delayed calls.</summary>
    public MainThreadQueue mainThread { get; } = new();

    /// <summary>Every object in the scene, in creation order (destroyed ones until the end of their frame).</summary>
    public IReadOnlyList<GameObject> allObjects => _objects;
    /// <summary>How many delayed calls are pending.</summary>
    public int pendingCallCount => scheduler.count;
    /// <summary>How many routines are running.</summary>
    public int routineCount => coroutines.count;

    /// <summary>The build index of the active scene, −1 before any scene was loaded.</summary>
    public int activeSceneIndex { get; private set; } = -1;
    /// <summary>The name of the active scene.</summary>
    public string activeSceneName { get; private set; } = "";
    /// <summary>Raised after a scene has been built and activated: build index and name.</summary>
    public event Action<int, string>? sceneLoaded;
    /// <summary>Raised when the device reports low memory.</summary>
    public event Action? lowMemory;
    /// <summary>Raised once, when the scene is disposed and its objects are gone.</summary>
    public event Action? disposed;

    /// <summary>Destroys every object, those kept across scene loads too (their OnDisable and OnDestroy run),
    /// then raises <see cref="disposed"/>, so that nothing the scene made outlives it. Disposing again does nothing.</summary>
    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        foreach (var go in _objects)
            if (go.transform.parent == null && !go.isDestroyed) Destroy(go);
        ProcessDestroyed();
        disposed?.Invoke();
    }

    /// <summary>True once <see cref="Dispose"/> ran.</summary>
    public bool isDisposed { get; private set; }

    // Objects ---------------------------------------------------------------------------------------

    /// <summary>A new, active, empty object, at the root or under <paramref name="parent"/> (local placement zero).</summary>
    public GameObject CreateGameObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, _nextId++);
        _objects.Add(go);
        if (parent != null) go.transform.SetParent(parent, worldPositionStays: false);
        else go.RefreshActive();
        return go;
    }

    /// <summary>Builds a fresh instance of <paramref name="template"/> under <paramref name="parent"/>.
    /// Awake and OnEnable of every component in the new tree run after the whole tree is built.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null) =>
        Build(template, parent, placement: null);

    /// <summary>Builds a fresh instance placed at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Build(template, parent, (position, rotation));

    private GameObject Build(Template template, Transform? parent, (System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)? placement)
    {
        ArgumentNullException.ThrowIfNull(template);
        _buildDepth++;
        GameObject? root = null;
        try
        {
            root = CreateGameObject(template.name, parent);
            if (placement is { } p) root.transform.SetPositionAndRotation(p.position, p.rotation);
            template.build(root);
        }
        catch
        {
            // A half-built tree never wakes: it leaves at the end of the frame.
            if (root != null)
            {
                _pendingWake.RemoveAll(c => c.gameObject.transform.IsChildOf(root.transform));
                Destroy(root);
            }
            throw;
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) FlushWake();
        return root;
    }

    /// <summary>Destroys an object and everything below it at the end of the frame; its callbacks stop now.
    /// Destroying it again does nothing.</summary>
    public void Destroy(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.scene != this) throw new InvalidOperationException($"'{target.name}' belongs to another scene");
        if (target.isDestroyed)
        {
            Log.Info($"'{target.name}' was already destroyed");
            return;
        }
        _destruction.Object(target);
    }

    /// <summary>Destroys an object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(GameObject target, float seconds)
    {
        if (seconds <= 0f) { Destroy(target); return; }
        _destruction.ObjectAt(target, time.timeAsDouble + seconds);
    }

    /// <summary>Removes one component at the end of the frame; its callbacks stop now.</summary>
    public void Destroy(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _destruction.Component(target);
    }

    /// <summary>Keeps an object's whole tree (from its root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target) => target.transform.root.gameObject.isPersistent = true;

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name) => SceneQueries.Find(_objects, name);

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => SceneQueries.FindWithTag(_objects, tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag) => SceneQueries.FindGameObjectsWithTag(_objects, tag);

    /// <summary>The first component of type <typeparamref name="T"/> in creation order, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => SceneQueries.FindObjectOfType<T>(_objects, includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> in creation order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => SceneQueries.FindObjectsOfType<T>(_objects, includeInactive);

    // Systems ---------------------------------------------------------------------------------------

    /// <summary>Adds an engine system that takes part in fixed steps.</summary>
    public T AddSystem<T>(T system) where T : class, ISceneSystem
    {
        if (GetSystem<T>() != null) throw new InvalidOperationException($"the scene already has a {typeof(T).Name}");
        _systems.Add(system);
        return system;
    }

    /// <summary>The system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, ISceneSystem
    {
        foreach (var s in _systems)
            if (s is T match) return match;
        return null;
    }

    // Scenes ----------------------------------------------------------------------------------------

    /// <summary>Registers a scene builder at the next build index and returns that index.</summary>
    public int AddBuildScene(string name, Action<Scene> build) => _buildScenes.Add(name, build);

    /// <summary>How many scenes are registered.</summary>
    public int buildSceneCount => _buildScenes.count;

    /// <summary>Starts loading a scene; it is ready (progress 0.9) at the end of this frame and activates at
    /// the end of a later frame once <see cref="SceneLoadOperation.allowSceneActivation"/> is true.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        _buildScenes.Check(buildIndex);
        _loading = new SceneLoadOperation(buildIndex);
        _loadingReady = false;
        return _loading;
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        LoadSceneAsync(buildIndex);
        _loadingReady = true;
    }

    /// <summary>Loads a scene now, outside any frame (start-up and tests).</summary>
    public void LoadSceneImmediate(int buildIndex)
    {
        LoadSceneAsync(buildIndex);
        Activate(_loading!);
    }

    // Application events ----------------------------------------------------------------------------

    /// <summary>True while the application is in the background (on the desktop: the window has lost focus).</summary>
    public bool isApplicationPaused { get; private set; }

    /// <summary>Records whether the application is in the background; a change is sent to every live
    /// behaviour as <see cref="SendApplicationPause"/>, and the sound holds while it lasts. The desktop calls it every frame from the window's focus.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == isApplicationPaused) return;
        isApplicationPaused = paused;
        audio.paused = paused;
        SendApplicationPause(paused);
    }

    /// <summary>Tells every live behaviour that the application paused or resumed.</summary>
    public void SendApplicationPause(bool paused)
    {
        for (int i = 0; i < _behaviours.Count; i++)
            if (IsRunnable(_behaviours[i])) _behaviours[i].OnApplicationPause(paused);
    }

    /// <summary>Tells every live behaviour that the application is closing.</summary>
    public void SendApplicationQuit()
    {
        for (int i = 0; i < _behaviours.Count; i++)
            if (IsRunnable(_behaviours[i])) _behaviours[i].OnApplicationQuit();
    }

    /// <summary>Reports low memory to whoever listens.</summary>
    public void RaiseLowMemory() => lowMemory?.Invoke();

    // The frame -------------------------------------------------------------------------------------

    /// <summary>A whole frame of <paramref name="realSeconds"/>: <see cref="Tick"/>, <paramref name="render"/>, <see cref="EndFrame"/>.</summary>
    public void Frame(float realSeconds, Action? render = null)
    {
        Tick(realSeconds);
        render?.Invoke();
        EndFrame();
    }

    /// <summary>The frame up to rendering: starts, fixed steps with physics, updates, due delayed calls and
    /// routines, late updates.</summary>
    public void Tick(float realSeconds)
    {
        time.BeginFrame(realSeconds);
        RunPendingStarts();

        time.inFixedStep = true;
        try
        {
            while (time.NextFixedStep())
            {
                for (int i = 0; i < _behaviours.Count; i++)
                {
                    var b = _behaviours[i];
                    if (b.isStarted && IsRunnable(b)) b.FixedUpdate();
                }
                for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(time.fixedDeltaTime);
                RunPendingStarts();
            }
        }
        finally
        {
            time.inFixedStep = false;
        }

        RunPendingStarts();
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.isStarted && IsRunnable(b)) b.Update();
        }

        scheduler.RunDue();
        mainThread.RunPending();
        coroutines.RunFrameWaits();

        count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.isStarted && IsRunnable(b)) b.LateUpdate();
        }

        audio.Update(time.unscaledDeltaTime);
    }

    /// <summary>The frame after rendering: end-of-frame routines, destruction, scene activation.</summary>
    public void EndFrame()
    {
        coroutines.RunEndOfFrame();
        input.EndFrame();

        _destruction.RunDue(time.timeAsDouble);
        ProcessDestroyed();

        if (_loading != null)
        {
            if (!_loadingReady)
            {
                _loading.progress = 0.9f;
                _loadingReady = true;
            }
            else if (_loading.allowSceneActivation)
            {
                Activate(_loading);
            }
        }
    }

    private static bool IsRunnable(Behaviour b) => b.isLive && !b.isDestroyPending && !b.gameObject.isDestroyed;

    private void RunPendingStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.isStartQueued = false;
            if (b.isStarted || !IsRunnable(b)) continue;
            b.isStarted = true;
            b.Start();
        }
        _startQueue.Clear();
    }

    private void Activate(SceneLoadOperation operation)
    {
        _loading = null;
        foreach (var go in _objects)
            if (go.transform.parent == null && !go.isPersistent && !go.isDestroyed) Destroy(go);
        ProcessDestroyed();

        var (name, build) = _buildScenes[operation.buildIndex];
        activeSceneIndex = operation.buildIndex;
        activeSceneName = name;
        _buildDepth++;
        try { build(this); }
        finally { _buildDepth--; }
        if (_buildDepth == 0) FlushWake();

        operation.Complete();
        sceneLoaded?.Invoke(activeSceneIndex, activeSceneName);
    }

    // Lifecycle plumbing ----------------------------------------------------------------------------

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b) _behaviours.Add(b);
        if (_buildDepth > 0)
        {
            component.isWakePending = true;
            _pendingWake.Add(component);
            return;
        }
        Wake(component);
    }

    internal void OnObjectActivated(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.isWakePending) Wake(c);
            if (!go.activeInHierarchy) return; // a callback deactivated it again
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            Disable(b);
            b.StopAllCoroutines();
        }
    }

    internal void Enable(Behaviour b)
    {
        if (b.isLive || b.isRemoved || !b.isAwake || !b.enabled || !b.gameObject.activeInHierarchy || b.gameObject.isDestroyed) return;
        b.isLive = true;
        if (!b.isStarted && !b.isStartQueued)
        {
            b.isStartQueued = true;
            _startQueue.Add(b);
        }
        b.OnEnable();
    }

    internal void Disable(Behaviour b)
    {
        if (!b.isLive) return;
        b.isLive = false;
        b.OnDisable();
    }

    private void Wake(Component c)
    {
        if (c.isRemoved || !c.gameObject.activeInHierarchy) return;
        if (!c.isAwake)
        {
            c.isAwake = true;
            c.Awake();
        }
        if (c is Behaviour b) Enable(b);
    }

    private void FlushWake()
    {
        for (int i = 0; i < _pendingWake.Count; i++)
        {
            var c = _pendingWake[i];
            c.isWakePending = false;
            Wake(c);
        }
        _pendingWake.Clear();
    }

    private void ProcessDestroyed()
    {
        if (!_destruction.Process()) return;
        _objects.RemoveAll(static go => go.isGone);
        _behaviours.RemoveAll(static b => b.isRemoved);
    }
}
