/*
 * Checks an AnimatorController once, in the constructor, and replaces the names in it with array
 * positions. Parameters are indexed first, because the conditions compiled later resolve their
 * names against that table. Each layer then goes through CompileLayer, which indexes its states
 * before it resolves the transitions between them and hands every condition to CompileCondition. A
 * broken rule throws an ArgumentException whose message gives the controller and, further in, the
 * layer and transition.
 */
namespace HideSeek.Engine.Animation;

/// <summary>A controller checked and turned into indexes, so that a frame looks nothing up by name.</summary>
internal sealed class CompiledController
{
    /// <summary>
    /// The index points into the controller's parameters array; the type is copied beside it, so a
    /// test needs no second lookup.
    /// </summary>
    internal readonly record struct Condition(int parameter, AnimatorParameterType type, AnimatorConditionMode mode, float threshold);

    /// <summary>
    /// Both ends are positions in the states array of the same layer; a from of -1 stands for any
    /// state.
    /// </summary>
    internal sealed record Transition(int from, int to, Condition[] conditions, bool hasExitTime, float exitTime,
        float duration, float offset, bool canTransitionToSelf);

    internal sealed record Layer(string name, AnimatorState[] states, Transition[] transitions, int defaultState, float weight);

    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "Speed" and "speed" are two parameters.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);

    internal CompiledController(AnimatorController source)
    {
        ArgumentNullException.ThrowIfNull(source);
        this.source = source;
        string where = $"animator controller '{source.name}'";

        // The copy fixes the positions: adding to or reordering the source list afterwards cannot
        // shift an index already stored in a condition.
        parameters = source.parameters.ToArray();
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i] ?? throw new ArgumentException($"{where}: parameter {i} is null");
            if (string.IsNullOrEmpty(p.name)) throw new ArgumentException($"{where}: parameter {i} has no name");
            if (!_parameterIndex.TryAdd(p.name, i)) throw new ArgumentException($"{where}: parameter '{p.name}' is declared twice");
            if (!float.IsFinite(p.defaultValue)) throw new ArgumentException($"{where}: parameter '{p.name}' has a default that is not a finite number");
        }

        if (source.layers.Count == 0) throw new ArgumentException($"{where}: a controller needs at least one layer");
        layers = new Layer[source.layers.Count];
        var layerNames = new HashSet<string>(StringComparer.Ordinal);
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = source.layers[l];
            if (!layerNames.Add(layer.name)) throw new ArgumentException($"{where}: layer '{layer.name}' is declared twice");
            layers[l] = CompileLayer(layer, $"{where}, layer '{layer.name}'");
        }
    }

    internal AnimatorController source { get; }
    internal AnimatorParameter[] parameters { get; }
    internal Layer[] layers { get; }

    /// <summary>
    /// On a miss the index comes back as 0, which is also the first parameter's position, so
    /// callers must test the result.
    /// </summary>
    internal bool TryGetParameter(string name, out int index) => _parameterIndex.TryGetValue(name, out index);

    private Layer CompileLayer(AnimatorLayer layer, string where)
    {
        if (layer.states.Count == 0) throw new ArgumentException($"{where}: a layer needs at least one state");
        // Written as a negated range so that NaN, which fails every comparison, is rejected too.
        if (!(layer.weight >= 0f && layer.weight <= 1f)) throw new ArgumentException($"{where}: the weight must lie between 0 and 1");
        var states = layer.states.ToArray();
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < states.Length; i++)
        {
            var s = states[i];
            if (string.IsNullOrEmpty(s.name)) throw new ArgumentException($"{where}: state {i} has no name");
            if (!stateIndex.TryAdd(s.name, i)) throw new ArgumentException($"{where}: state '{s.name}' is declared twice");
            // A speed of 0 passes; the second test is there for positive infinity, which satisfies
            // the first.
            if (!(s.speed >= 0f) || !float.IsFinite(s.speed)) throw new ArgumentException($"{where}: state '{s.name}' needs a finite speed of at least 0");
        }

        int StateOf(string name, string what) =>
            stateIndex.TryGetValue(name, out int i) ? i : throw new ArgumentException($"{where}: {what}: no state named '{name}'");

        // Without a named default the layer uses the first state listed.
        int defaultState = layer.defaultState == null ? 0 : StateOf(layer.defaultState, "default state");

        // Any-state transitions are tried before the current state's own, each group in its listed order.
        var compiled = new List<Transition>();
        // Two passes do the grouping: a list of A -> B, any -> C, B -> A compiles to any -> C, A
        // -> B, B -> A. Error messages still number transitions by their place in the source list.
        foreach (bool anyState in new[] { true, false })
        {
            for (int i = 0; i < layer.transitions.Count; i++)
            {
                var t = layer.transitions[i];
                if ((t.from == null) != anyState) continue;
                string what = $"transition {i} ({t.from ?? "any state"} -> {t.to})";
                int from = t.from == null ? -1 : StateOf(t.from, what);
                int to = StateOf(t.to, what);
                // An exit time can replace conditions only when the source state is named: A -> B
                // with just an exit time passes, any -> B with just an exit time is refused.
                if (t.conditions.Count == 0 && (!t.hasExitTime || from < 0))
                    throw new ArgumentException($"{where}: {what}: needs a condition{(from < 0 ? "" : " or an exit time")}, or it is taken every frame");
                if (!(t.duration >= 0f) || !float.IsFinite(t.duration)) throw new ArgumentException($"{where}: {what}: the duration must be at least 0 seconds");
                // Checked even when hasExitTime is false, and without an upper limit: 2.5 passes
                // here, while an offset of 2.5 fails below.
                if (!(t.exitTime >= 0f) || !float.IsFinite(t.exitTime)) throw new ArgumentException($"{where}: {what}: the exit time must be at least 0");
                if (!(t.offset >= 0f && t.offset <= 1f)) throw new ArgumentException($"{where}: {what}: the offset must lie between 0 and 1");
                var conditions = new Condition[t.conditions.Count];
                for (int c = 0; c < conditions.Length; c++) conditions[c] = CompileCondition(t.conditions[c], $"{where}: {what}");
                compiled.Add(new Transition(from, to, conditions, t.hasExitTime, t.exitTime, t.duration, t.offset, t.canTransitionToSelf));
            }
        }
        return new Layer(layer.name, states, compiled.ToArray(), defaultState, layer.weight);
    }

    /// <summary>
    /// Relies on the parameters array and its name table being complete before any layer is
    /// compiled.
    /// </summary>
    private Condition CompileCondition(AnimatorCondition condition, string where)
    {
        if (!_parameterIndex.TryGetValue(condition.parameter, out int index))
            throw new ArgumentException($"{where}: the condition tests an unknown parameter '{condition.parameter}'");
        var type = parameters[index].type;
        // Equality is open to Int but not to Float, so Equals on a Float parameter is refused.
        // Types outside the first three arms accept If alone.
        bool fits = type switch
        {
            AnimatorParameterType.Int => condition.mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual
                or AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            AnimatorParameterType.Float => condition.mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            AnimatorParameterType.Bool => condition.mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
            _ => condition.mode is AnimatorConditionMode.If,
        };
        if (!fits) throw new ArgumentException($"{where}: a {type} parameter '{condition.parameter}' cannot be tested with {condition.mode}");
        return new Condition(index, type, condition.mode, condition.threshold);
    }
}
