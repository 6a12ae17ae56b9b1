using HideSeek.Engine.Core;

namespace HideSeek.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Each update, per layer: the playhead advances
/// (game time, or real time with <see cref="AnimatorUpdateMode.UnscaledTime"/>), the clip's events that the
/// playhead passed fire in time order, once per loop pass, to every <see cref="IAnimationEventReceiver"/> on
/// this object; then at most one transition whose conditions hold is taken; then the pose is written to
/// the animated parts.
/// </summary>
public sealed class Animator : Behaviour
{
    private sealed class LayerRun
    {
        public AnimatorPlayhead cur = AnimatorPlayhead.None, prev = AnimatorPlayhead.None;
        public float fadeDuration, fadeElapsed;
    }

    // Frame times summed in floats land a hair short of an event's time; within this they count as there.
    private const double EventTolerance = 1e-5;

    private AnimatorController? _controller;
    private CompiledController? _compiled;
    private LayerRun[] _layers = Array.Empty<LayerRun>();
    private int[] _ints = Array.Empty<int>();
    private float[] _floats = Array.Empty<float>();
    private readonly AnimatorPose _pose = new();
    private bool _bound;
    private bool _wasEnabled;
    private int _serial;
    private readonly List<IAnimationEventReceiver> _receivers = new();

    /// <summary>The definition played; assigning one starts every layer in its default state with default parameters.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            _compiled = value == null ? null : new CompiledController(value);
            _controller = value;
            _bound = false;
            ResetState();
        }
    }

    /// <summary>Which clock drives the animator.</summary>
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;
    /// <summary>A multiplier on every state's speed.</summary>
    public float speed { get; set; } = 1f;
    /// <summary>When false (the default) the animator returns to its default states and parameters when re-enabled.</summary>
    public bool keepStateOnDisable { get; set; }
    /// <summary>Raised for every animation event, after the receivers on the object.</summary>
    public event Action<string>? animationEvent;
    /// <summary>The number of layers of the controller (0 without one).</summary>
    public int layerCount => _layers.Length;

    // Parameters ------------------------------------------------------------------------------------

    /// <summary>True when the controller declares a parameter of this name.</summary>
    public bool HasParameter(string name) => _compiled != null && _compiled.TryGetParameter(name, out _);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => _ints[Index(name, AnimatorParameterType.Int)] = value;
    /// <summary>An integer parameter's value.</summary>
    public int GetInteger(string name) => _ints[Index(name, AnimatorParameterType.Int)];
    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"parameter '{name}' takes finite numbers only");
        _floats[Index(name, AnimatorParameterType.Float)] = value;
    }
    /// <summary>A float parameter's value.</summary>
    public float GetFloat(string name) => _floats[Index(name, AnimatorParameterType.Float)];
    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => _ints[Index(name, AnimatorParameterType.Bool)] = value ? 1 : 0;
    /// <summary>A boolean parameter's value.</summary>
    public bool GetBool(string name) => _ints[Index(name, AnimatorParameterType.Bool)] != 0;
    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => _ints[Index(name, AnimatorParameterType.Trigger)] = 1;
    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => _ints[Index(name, AnimatorParameterType.Trigger)] = 0;
    /// <summary>True while a trigger is set.</summary>
    public bool GetTrigger(string name) => _ints[Index(name, AnimatorParameterType.Trigger)] != 0;

    private int Index(string name, AnimatorParameterType type)
    {
        var compiled = _compiled ?? throw new InvalidOperationException($"animator on '{this.name}' has no controller");
        if (!compiled.TryGetParameter(name, out int index))
            throw new ArgumentException($"animator controller '{compiled.source.name}' has no parameter '{name}'", nameof(name));
        var declared = compiled.parameters[index].type;
        if (declared != type)
            throw new ArgumentException($"parameter '{name}' of animator controller '{compiled.source.name}' is a {declared}, not a {type}", nameof(name));
        return index;
    }

    // States ----------------------------------------------------------------------------------------

    /// <summary>Plays a state from <paramref name="normalizedTime"/> at once, with no blend. The name is a
    /// state's name (searched in every layer) or a full path "Layer.State".</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Enter(stateName, -1, normalizedTime, 0f);

    /// <summary>Plays a state of one layer from <paramref name="normalizedTime"/>.</summary>
    public void Play(string stateName, int layer, float normalizedTime) => Enter(stateName, layer, normalizedTime, 0f);

    /// <summary>Blends into a state from its start over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds) => Enter(stateName, -1, 0f, seconds);

    /// <summary>What a layer is playing.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var (compiled, run) = Layer(layer);
        var state = compiled.states[run.cur.state];
        return new AnimatorStateInfo(state.name, compiled.name + "." + state.name, run.cur.NormalizedTime(state),
            state.clip?.length ?? 0f, state.loop, state.speed);
    }

    /// <summary>The name of the state a layer plays.</summary>
    public string GetCurrentStateName(int layer = 0) => GetCurrentStateInfo(layer).name;

    /// <summary>True while a layer cross-fades from one state to the next.</summary>
    public bool IsInTransition(int layer = 0) => Layer(layer).run.prev.isPlaying;

    private (CompiledController.Layer compiled, LayerRun run) Layer(int layer)
    {
        var compiled = _compiled ?? throw new InvalidOperationException($"animator on '{name}' has no controller");
        if (layer < 0 || layer >= _layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"the controller has {_layers.Length} layers");
        return (compiled.layers[layer], _layers[layer]);
    }

    private void Enter(string stateName, int layer, float normalizedTime, float fade)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        var compiled = _compiled ?? throw new InvalidOperationException($"animator on '{name}' has no controller");
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "normalized time must be a finite number of at least 0");
        for (int l = 0; l < compiled.layers.Length; l++)
        {
            if (layer >= 0 && l != layer) continue;
            var states = compiled.layers[l].states;
            string prefix = compiled.layers[l].name + ".";
            string local = stateName.StartsWith(prefix, StringComparison.Ordinal) ? stateName[prefix.Length..] : stateName;
            for (int s = 0; s < states.Length; s++)
            {
                if (states[s].name != local) continue;
                EnterState(l, s, normalizedTime, fade);
                return;
            }
        }
        throw new ArgumentException($"animator controller '{compiled.source.name}' has no state '{stateName}'", nameof(stateName));
    }

    private void EnterState(int layer, int state, float normalizedTime, float fade)
    {
        var run = _layers[layer];
        var s = _compiled!.layers[layer].states[state];
        if (fade > 0f && run.cur.isPlaying)
        {
            run.prev = run.cur;
            run.fadeDuration = fade;
            run.fadeElapsed = 0f;
        }
        else
        {
            run.prev = AnimatorPlayhead.None;
        }
        run.cur = new AnimatorPlayhead { state = state, time = normalizedTime * (double)(s.clip?.length ?? 0f), atEntry = true, serial = ++_serial };
    }

    private void ResetState()
    {
        if (_compiled == null)
        {
            _layers = Array.Empty<LayerRun>();
            _ints = Array.Empty<int>();
            _floats = Array.Empty<float>();
            return;
        }
        // Arrays of the right size are cleared, not replaced: a skin hidden and shown again (the fog of war
        // does it every few frames) starts over without garbage.
        var parameters = _compiled.parameters;
        if (_ints.Length != parameters.Length)
        {
            _ints = new int[parameters.Length];
            _floats = new float[parameters.Length];
        }
        else
        {
            Array.Clear(_ints);
            Array.Clear(_floats);
        }
        for (int i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].type == AnimatorParameterType.Float) _floats[i] = parameters[i].defaultValue;
            else if (parameters[i].type != AnimatorParameterType.Trigger) _ints[i] = (int)parameters[i].defaultValue;
        }
        if (_layers.Length != _compiled.layers.Length) _layers = new LayerRun[_compiled.layers.Length];
        for (int l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l] ??= new LayerRun();
            run.cur = run.prev = AnimatorPlayhead.None;
            run.fadeDuration = run.fadeElapsed = 0f;
            EnterState(l, _compiled.layers[l].defaultState, 0f, 0f);
        }
    }

    /// <summary>Back to the controller's default states and parameter values, posed as a new animator starts.</summary>
    public void Restart()
    {
        ResetState();
        if (_compiled != null) WritePose();
    }

    /// <summary>Finds the animated parts again (after parts were added or replaced) and takes their current values as rest.</summary>
    public void Rebind() => _bound = false;

    // The frame -------------------------------------------------------------------------------------

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (_wasEnabled && !keepStateOnDisable) ResetState();
        _wasEnabled = true;
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Advance(dt);
    }

    /// <summary>Moves the animator on by <paramref name="seconds"/>: events, transitions, pose. Update calls it.</summary>
    public void Advance(float seconds)
    {
        if (_compiled == null) return;
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        float step = seconds * speed;
        for (int l = 0; l < _layers.Length; l++)
        {
            if (!AdvanceLayer(l, step)) return; // an event receiver disabled or destroyed the animator
            TakeTransition(l);
        }
        WritePose();
    }

    private bool AdvanceLayer(int layer, float step)
    {
        var run = _layers[layer];
        var states = _compiled!.layers[layer].states;
        if (run.prev.isPlaying)
        {
            int prevSerial = run.prev.serial;
            if (!Move(ref run.prev, states[run.prev.state], step)) return false;
            if (run.prev.serial == prevSerial)
            {
                run.fadeElapsed += step;
                if (run.fadeElapsed >= run.fadeDuration) run.prev = AnimatorPlayhead.None;
            }
        }
        return Move(ref run.cur, states[run.cur.state], step);
    }

    /// <summary>Advances one playhead and fires the events it passed; false when firing left the animator unable to go on.</summary>
    private bool Move(ref AnimatorPlayhead head, AnimatorState state, float step)
    {
        double amount = step * (double)state.speed;
        if (amount <= 0) return true;
        double lo = head.time, hi = lo + amount;
        bool inclusive = head.atEntry;
        head.time = hi;
        head.atEntry = false;
        var clip = state.clip;
        if (clip == null || clip.events.Count == 0) return true;

        int serial = head.serial;
        var events = clip.events;
        double length = clip.length;
        long firstPass = 0, lastPass = 0;
        if (state.loop && length > 0)
        {
            firstPass = (long)Math.Floor(lo / length);
            lastPass = (long)Math.Floor(hi / length);
        }
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            double start = pass * length;
            for (int e = 0; e < events.Count; e++)
            {
                double at = start + events[e].time;
                if (at > hi + EventTolerance) break;
                if (inclusive ? at < lo - EventTolerance : at <= lo + EventTolerance) continue;
                Raise(events[e].name);
                if (!isActiveAndEnabled) return false;
                if (!SameHead(serial)) return true; // a receiver switched states: the rest of this clip is skipped
            }
        }
        return true;
    }

    private bool SameHead(int serial)
    {
        foreach (var run in _layers)
            if (run.cur.serial == serial || run.prev.serial == serial) return true;
        return false;
    }

    private void Raise(string eventName)
    {
        _receivers.Clear();
        gameObject.GetComponents(_receivers);
        if (_receivers.Count == 0 && animationEvent == null && Log.enabled)
            Log.Info($"animation event '{eventName}' on '{name}' has no receiver");
        for (int i = 0; i < _receivers.Count; i++) _receivers[i].OnAnimationEvent(eventName);
        animationEvent?.Invoke(eventName);
    }

    private void TakeTransition(int layer)
    {
        var compiled = _compiled!.layers[layer];
        var run = _layers[layer];
        var current = compiled.states[run.cur.state];
        foreach (var t in compiled.transitions)
        {
            if (t.from >= 0 && t.from != run.cur.state) continue;
            if (t.from < 0 && t.to == run.cur.state && !t.canTransitionToSelf) continue;
            if (t.hasExitTime && run.cur.NormalizedTime(current) < t.exitTime) continue;
            if (!Holds(t.conditions)) continue;
            foreach (var c in t.conditions)
                if (c.type == AnimatorParameterType.Trigger) _ints[c.parameter] = 0;
            EnterState(layer, t.to, t.offset, t.duration);
            return;
        }
    }

    private bool Holds(CompiledController.Condition[] conditions)
    {
        foreach (var c in conditions)
        {
            bool holds = c.type switch
            {
                AnimatorParameterType.Float => c.mode == AnimatorConditionMode.Greater ? _floats[c.parameter] > c.threshold : _floats[c.parameter] < c.threshold,
                AnimatorParameterType.Int => c.mode switch
                {
                    AnimatorConditionMode.Equals => _ints[c.parameter] == (int)c.threshold,
                    AnimatorConditionMode.NotEqual => _ints[c.parameter] != (int)c.threshold,
                    AnimatorConditionMode.Greater => _ints[c.parameter] > c.threshold,
                    _ => _ints[c.parameter] < c.threshold,
                },
                _ => (_ints[c.parameter] != 0) == (c.mode == AnimatorConditionMode.If),
            };
            if (!holds) return false;
        }
        return true;
    }

    private void WritePose()
    {
        if (!_bound)
        {
            _pose.Bind(_compiled!, transform);
            _bound = true;
        }
        _pose.BeginFrame();
        for (int l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l];
            var layer = _compiled!.layers[l];
            float fade = run.prev.isPlaying ? GameMath.Clamp01(run.fadeElapsed / run.fadeDuration) : 1f;
            _pose.ApplyLayer(l, layer.states, run.prev, run.cur, fade, layer.weight);
        }
        _pose.Write();
        for (int l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l];
            var state = _compiled!.layers[l].states[run.cur.state];
            _pose.ApplyCustom(l, state, run.cur.state, run.cur.ClipTime(state));
        }
    }
}
