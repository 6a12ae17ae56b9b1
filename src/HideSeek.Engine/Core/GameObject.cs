namespace HideSeek.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, a transform and a list of components. Created through a
/// <see cref="Scene"/> (or <see cref="Component.CreateGameObject"/>); removed by <see cref="Scene.Destroy(GameObject)"/>.
/// </summary>
public sealed class GameObject
{
    /// <summary>The tag of objects nobody tagged.</summary>
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new();
    private bool _activeSelf = true;
    private int _layer;

    internal GameObject(Scene scene, string name, int id)
    {
        this.scene = scene;
        this.name = name;
        this.id = id;
        transform = new Transform(this);
    }

    /// <summary>The scene this object lives in.</summary>
    public Scene scene { get; }
    /// <summary>Creation order within the scene; stable tie-breaker for queries.</summary>
    public int id { get; }
    /// <summary>The object's name.</summary>
    public string name { get; set; }
    /// <summary>The object's tag ("Player", "Enemy", "Object", …).</summary>
    public string tag { get; set; } = Untagged;
    /// <summary>The object's transform.</summary>
    public Transform transform { get; }
    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "a layer is 0 to 31");
            if (_layer == value) return;
            _layer = value;
            scene.physics.OnLayerChanged(this);
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;
    /// <summary>True when this object and every ancestor are active, and it is not destroyed.</summary>
    public bool activeInHierarchy { get; private set; }
    /// <summary>True once <see cref="Scene.Destroy(GameObject)"/> was called; the object leaves at the end of the frame.</summary>
    public bool isDestroyed { get; internal set; }
    /// <summary>True when the object survives scene changes.</summary>
    public bool isPersistent { get; internal set; }
    /// <summary>True once the object has left the scene for good (after the frame it was destroyed in).</summary>
    internal bool isGone { get; set; }

    /// <summary>Sets the active-in-hierarchy flag without callbacks, for objects leaving the scene.</summary>
    internal void ClearActive() => activeInHierarchy = false;

    /// <summary>True when the object's tag is <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>Activates or deactivates the object; callbacks run at once for every object whose
    /// active-in-hierarchy state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>. Its <c>Awake</c> (and <c>OnEnable</c>) run
    /// at once when the object is active, after the whole tree when built inside a template.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var component = new T();
        component.Attach(this);
        components.Add(component);
        scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.isRemoved) return match;
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, reporting whether one was found.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every component assignable to <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.isRemoved) results.Add(match);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform.children)
            child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{name} (#{id})";

    internal void ThrowIfDestroyed()
    {
        if (isDestroyed) throw new InvalidOperationException($"'{name}' has been destroyed");
    }

    internal void OnParentChanged() => RefreshActive();

    /// <summary>Recomputes active-in-hierarchy for this subtree, running activation callbacks where it changes.</summary>
    internal void RefreshActive()
    {
        Transform? parent = transform.parent;
        bool now = _activeSelf && !isDestroyed && (parent == null || parent.gameObject.activeInHierarchy);
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            if (now) scene.OnObjectActivated(this);
            else scene.OnObjectDeactivated(this);
        }
        // Children see the new state even when this object's did not change (a re-parent).
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActive();
    }
}
