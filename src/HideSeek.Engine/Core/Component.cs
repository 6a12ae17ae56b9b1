using HideSeek.Engine.Input;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Core;

/// <summary>
/// Something attached to a game object. Plain components only get <see cref="Awake"/> and
/// <see cref="OnDestroy"/>; behaviours (<see cref="Behaviour"/>) get the whole lifecycle.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;
    /// <summary>The scene the object lives in.</summary>
    public Scene scene => gameObject.scene;
    /// <summary>The scene's clock.</summary>
    public Time Time => gameObject.scene.time;
    /// <summary>The scene's random generator.</summary>
    public GameRandom Random => gameObject.scene.random;
    /// <summary>The scene's input for this frame.</summary>
    public InputState Input => gameObject.scene.input;
    /// <summary>The scene's physics world: raycasts, overlaps, layers.</summary>
    public PhysicsWorld Physics => gameObject.scene.physics;
    /// <summary>The object's name.</summary>
    public string name { get => gameObject.name; set => gameObject.name = value; }
    /// <summary>The object's tag.</summary>
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>True once Awake has run.</summary>
    internal bool isAwake { get; set; }
    /// <summary>True once the component or its object was destroyed.</summary>
    internal bool isRemoved { get; set; }
    /// <summary>True between Destroy and the end of the frame.</summary>
    internal bool isDestroyPending { get; set; }
    /// <summary>True while Awake waits for the template being built to finish.</summary>
    internal bool isWakePending { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once, when the component first exists on an active object.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called once when the component or its object is destroyed (only if it woke).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>True when the object's tag is <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => gameObject.tag == value;

    /// <inheritdoc cref="GameObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <inheritdoc cref="GameObject.TryGetComponent{T}"/>
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    /// <inheritdoc cref="GameObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInChildren{T}(bool)"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>A new object in this component's scene.</summary>
    public GameObject CreateGameObject(string name, Transform? parent = null) => scene.CreateGameObject(name, parent);

    /// <inheritdoc cref="Scene.Instantiate(Template, Transform?)"/>
    public GameObject Instantiate(Template template, Transform? parent = null) => scene.Instantiate(template, parent);

    /// <inheritdoc cref="Scene.Destroy(GameObject)"/>
    public void Destroy(GameObject target) => scene.Destroy(target);

    /// <inheritdoc cref="Scene.Destroy(Component)"/>
    public void Destroy(Component target) => scene.Destroy(target);

    /// <inheritdoc/>
    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.name} ({GetType().Name})";
}
