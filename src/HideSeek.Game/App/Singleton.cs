using HideSeek.Engine.Core;

namespace HideSeek.Game.App;

/// <summary>
/// A component of which one instance lives for the whole run. The first one to wake wins and survives
/// scene changes; a later copy (say, in the next scene) destroys its own object. Reading
/// <see cref="Instance"/> finds one in the running scene, or makes one on a new object.
/// Subclasses put their set-up in <see cref="OnAwake"/>.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? _instance;

    /// <summary>The one instance, found or created in the scene the start hook runs.</summary>
    public static T Instance
    {
        get
        {
            var scene = ApplicationStart.scene
                ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance is read before the start hook ran");
            if (!IsLive(_instance, scene))
            {
                _instance = scene.FindObjectOfType<T>(includeInactive: true);
                _instance ??= scene.CreateGameObject(typeof(T).Name).AddComponent<T>();
            }
            return _instance!;
        }
    }

    /// <summary>Called once, when this component becomes the instance.</summary>
    protected virtual void OnAwake() { }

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
        if (_instance == this) _instance = null;
    }

    // An instance of an earlier run's scene, or a destroyed one, counts as none.
    private static bool IsLive(T? instance, Scene scene) =>
        instance != null && instance.scene == scene && !instance.gameObject.isDestroyed;
}
