using System.Collections;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Core;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the behaviour first exists on an active object (after the whole tree when
/// built by a template), then <c>OnEnable</c> whenever it becomes enabled on an active object.</item>
/// <item><c>Start</c> once, at the beginning of the frame after it was enabled, before its first fixed step or update.</item>
/// <item>Each fixed step (game time, every 0.02 s): <c>FixedUpdate</c>, then physics moves bodies and calls
/// <c>OnTriggerEnter/Stay/Exit</c> and <c>OnCollisionEnter/Exit</c>.</item>
/// <item>Each frame: <c>Update</c>; then due delayed calls (<see cref="Invoke"/>) and routines
/// (<see cref="StartCoroutine"/>) waiting on a frame, game or real time or a condition; then <c>LateUpdate</c>.</item>
/// <item>After rendering: routines waiting on <see cref="WaitForEndOfFrame"/>, then destroyed objects leave.</item>
/// <item><c>OnDisable</c> when disabled, deactivated or destroyed; <c>OnDestroy</c> once, at destruction.</item>
/// </list>
/// Callbacks stop as soon as <see cref="Scene.Destroy(GameObject)"/> is called. Delayed calls survive
/// disabling and deactivation and end with the behaviour; routines end when its object is deactivated.
/// Every callback is an empty virtual: override what you need.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal List<Coroutine>? routines;

    /// <summary>True once OnEnable ran without a matching OnDisable.</summary>
    internal bool isLive { get; set; }
    /// <summary>True once Start has run.</summary>
    internal bool isStarted { get; set; }
    /// <summary>True while queued for Start.</summary>
    internal bool isStartQueued { get; set; }

    /// <summary>Whether the behaviour takes part in updates; toggling it runs OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (isRemoved) return;
            if (value) scene.Enable(this);
            else scene.Disable(this);
        }
    }

    /// <summary>True when enabled on an active object (and not destroyed).</summary>
    public bool isActiveAndEnabled => isLive && !isDestroyPending && !gameObject.isDestroyed;

    /// <summary>Called when the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the first fixed step or update.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called every fixed step, before physics.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called every frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called every frame after updates, delayed calls and routines.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called when the behaviour stops being enabled on an active object.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>A collider entered a trigger on this object (or this object's collider entered one).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Every fixed step while the trigger pair overlaps.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>The trigger pair stopped overlapping (or one side was disabled or destroyed).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>A solid contact began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>A solid contact ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The application is closing.</summary>
    protected internal virtual void OnApplicationQuit() { }

    // Delayed calls --------------------------------------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="seconds"/> of game time (write it with <c>nameof</c>). An unknown name throws.</summary>
    public void Invoke(string methodName, float seconds) => scene.scheduler.Add(this, methodName, seconds, repeatRate: 0f);

    /// <summary>Like <see cref="Invoke"/>, then again every <paramref name="repeatRate"/> seconds until cancelled.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate)
    {
        if (!(repeatRate > 0f)) throw new ArgumentOutOfRangeException(nameof(repeatRate), repeatRate, "a repeat rate must be above 0");
        scene.scheduler.Add(this, methodName, seconds, repeatRate);
    }

    /// <summary>Cancels every pending delayed call of <paramref name="methodName"/> on this behaviour.</summary>
    public void CancelInvoke(string methodName) => scene.scheduler.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call on this behaviour.</summary>
    public void CancelInvoke() => scene.scheduler.Cancel(this, null);

    /// <summary>True when a delayed call of <paramref name="methodName"/> is pending on this behaviour.</summary>
    public bool IsInvoking(string methodName) => scene.scheduler.IsPending(this, methodName);

    /// <summary>True when any delayed call is pending on this behaviour.</summary>
    public bool IsInvoking() => scene.scheduler.IsPending(this, null);

    // Routines -------------------------------------------------------------------------------------

    /// <summary>Runs <paramref name="routine"/> at once up to its first yield, then resumes it as its yields
    /// say. Owned by this behaviour: it ends when the behaviour is destroyed or its object deactivated.
    /// On an inactive object nothing runs and the returned routine is already done.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => scene.coroutines.Start(this, routine);

    /// <summary>Stops a routine of this behaviour; nothing if it already finished.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.owner == this) scene.coroutines.Stop(routine);
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines()
    {
        if (routines == null) return;
        foreach (var routine in routines) routine.Finish();
        routines.Clear();
    }
}
