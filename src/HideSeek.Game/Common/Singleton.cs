using HideSeek.Engine.Core;

namespace HideSeek.Game.Common;

/// <summary>
/// A component of which one instance lives for the whole run. The first one to wake wins and survives
/// scene changes; a later copy (say, in the next scene) destroys its own object. Reading
/// <see cref="Instance"/> finds one in the run's scene, or makes one on a new object.
/// Subclasses put their set-up in <see cref="OnAwake"/> and their clean-up in <see cref="OnRelease"/>.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? _instance;

    /// <summary>The one instance, found or created in the run's scene (<see cref="SingletonScene"/>); with
    /// no run scene, the live instance of whatever scene made one through <see cref="In"/>.</summary>
    public static T Instance
    {
        get
        {
            var scene = SingletonScene.current ?? LiveScene()
                ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance is read before any scene was given one");
            return In(scene);
        }
    }

    /// <summary>The instance of <paramref name="scene"/>: the live one, else one the scene holds, else one
    /// made on a new object of its own.</summary>
    public static T In(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (IsLive(_instance, scene)) return _instance!;
        var found = scene.FindObjectOfType<T>(includeInactive: true);
        if (found != null && !found.gameObject.isDestroyed)
        {
            _instance = found;
            return found;
        }
        var made = scene.CreateGameObject(typeof(T).Name).AddComponent<T>();
        // Awake has taken it as the instance, unless the object could not wake yet.
        if (!IsLive(_instance, scene)) _instance = made;
        return _instance!;
    }

    /// <summary>Called once, when this component becomes the instance.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Called when this component's object is destroyed, whether or not it was the instance.</summary>
    protected virtual void OnRelease() { }

    /// <summary>Set-up a caller may ask for after reaching the instance.</summary>
    public virtual void Init() { }

    /// <inheritdoc/>
    protected sealed override void Awake()
    {
        if (!IsLive(_instance, scene) || _instance == this)
        {
            _instance = (T)this;
            scene.DontDestroyOnLoad(gameObject);
            OnAwake();
        }
        else
        {
            Destroy(gameObject);
        }
    }

    /// <inheritdoc/>
    protected sealed override void OnDestroy()
    {
        OnRelease();
        if (_instance == this) _instance = null;
    }

    private static Scene? LiveScene() =>
        _instance is { } live && !live.gameObject.isDestroyed && !live.scene.isDisposed ? live.scene : null;

    // An instance of another scene, or a destroyed one, counts as none.
    private static bool IsLive(T? instance, Scene scene) =>
        instance != null && instance.scene == scene && !instance.gameObject.isDestroyed;
}
