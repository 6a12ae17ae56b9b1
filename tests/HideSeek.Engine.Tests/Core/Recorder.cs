/*
 * Turns lifecycle callbacks into text entries of the form "name.Callback", so tests can compare
 * the order of events as plain strings.
 */
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle callback it gets into a shared log.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts as a private list. Tests swap in a shared one while the object is inactive, or else
    /// the Awake entry would land in this list.
    /// </summary>
    public List<string> log = new();
    /// <summary>
    /// Called after the Update entry is written, so anything it causes is logged behind that entry.
    /// </summary>
    public Action<Recorder>? onUpdate;

    private void Add(string what) => log.Add($"{name}.{what}");

    protected internal override void Awake() => Add(nameof(Awake));
    protected internal override void OnEnable() => Add(nameof(OnEnable));
    protected internal override void Start() => Add(nameof(Start));
    protected internal override void FixedUpdate() => Add(nameof(FixedUpdate));
    protected internal override void Update()
    {
        Add(nameof(Update));
        onUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Add(nameof(LateUpdate));
    protected internal override void OnDisable() => Add(nameof(OnDisable));
    protected internal override void OnDestroy() => Add(nameof(OnDestroy));
    protected internal override void OnApplicationPause(bool paused) => Add($"{nameof(OnApplicationPause)}({paused})");

    /// <summary>
    /// Not a lifecycle callback: it is there to be called by name through Invoke.
    /// </summary>
    public void Ping() => Add(nameof(Ping));
    public void Pong() => Add(nameof(Pong));
}
