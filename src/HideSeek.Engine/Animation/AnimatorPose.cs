using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Animation;

/// <summary>
/// The animated parts of one animator: each (part, property) a clip drives, its rest value, and the
/// blending of layers and cross-fades into the values written to the transforms.
/// </summary>
internal sealed class AnimatorPose
{
    private struct Binding
    {
        public Transform target;
        public AnimatedProperty property;
        public Vector3 restVector, vector, prevVector, curVector;
        public Quaternion restRotation, rotation, prevRotation, curRotation;
        public int prevStamp, curStamp, doneStamp;
    }

    private Binding[] _bindings = Array.Empty<Binding>();
    // [layer][state] → binding index per track of the state's clip (−1: a custom track or a missing part).
    private int[][][] _trackBindings = Array.Empty<int[][]>();
    private Transform?[][][] _customTargets = Array.Empty<Transform?[][]>();
    private int _stamp;

    /// <summary>Finds every part the controller's clips animate under <paramref name="root"/> and records its rest value.</summary>
    public void Bind(CompiledController controller, Transform root)
    {
        var index = new Dictionary<(string, AnimatedProperty), int>();
        var bindings = new List<Binding>();
        _trackBindings = new int[controller.layers.Length][][];
        _customTargets = new Transform?[controller.layers.Length][][];
        for (int l = 0; l < controller.layers.Length; l++)
        {
            var states = controller.layers[l].states;
            _trackBindings[l] = new int[states.Length][];
            _customTargets[l] = new Transform?[states.Length][];
            for (int s = 0; s < states.Length; s++)
            {
                var tracks = states[s].clip?.tracks ?? Array.Empty<AnimationTrack>();
                var slots = new int[tracks.Count];
                var customs = new Transform?[tracks.Count];
                for (int t = 0; t < tracks.Count; t++)
                {
                    var track = tracks[t];
                    var target = track.path.Length == 0 ? root : root.Find(track.path);
                    slots[t] = -1;
                    if (target == null)
                    {
                        // Skins differ in their parts; a clip may animate one that this model lacks.
                        Log.Info($"animator on '{root.name}': clip '{states[s].clip!.name}' animates '{track.path}', which is not there");
                        continue;
                    }
                    if (track.custom != null)
                    {
                        customs[t] = target;
                        continue;
                    }
                    var key = (track.path, track.property);
                    if (!index.TryGetValue(key, out int b))
                    {
                        b = bindings.Count;
                        index.Add(key, b);
                        bindings.Add(new Binding
                        {
                            target = target,
                            property = track.property,
                            restVector = track.property == AnimatedProperty.Scale ? target.localScale : target.localPosition,
                            restRotation = target.localRotation,
                        });
                    }
                    slots[t] = b;
                }
                _trackBindings[l][s] = slots;
                _customTargets[l][s] = customs;
            }
        }
        _bindings = bindings.ToArray();
    }

    /// <summary>Starts a frame's pose at the rest values.</summary>
    public void BeginFrame()
    {
        for (int i = 0; i < _bindings.Length; i++)
        {
            ref var b = ref _bindings[i];
            b.vector = b.restVector;
            b.rotation = b.restRotation;
        }
    }

    /// <summary>Blends one layer over the layers below: its outgoing state (if any) cross-fading by
    /// <paramref name="fade"/> (0 → 1) into its current one, the result weighted by <paramref name="weight"/>.</summary>
    public void ApplyLayer(int layer, AnimatorState[] states, in AnimatorPlayhead prev, in AnimatorPlayhead cur, float fade, float weight)
    {
        int stamp = ++_stamp;
        if (prev.isPlaying) Sample(layer, states[prev.state], prev.state, prev.ClipTime(states[prev.state]), stamp, isPrev: true);
        if (cur.isPlaying) Sample(layer, states[cur.state], cur.state, cur.ClipTime(states[cur.state]), stamp, isPrev: false);
        if (prev.isPlaying) Combine(layer, prev.state, stamp, fade, weight);
        if (cur.isPlaying) Combine(layer, cur.state, stamp, fade, weight);
    }

    private void Sample(int layer, AnimatorState state, int stateIndex, float time, int stamp, bool isPrev)
    {
        if (state.clip == null) return;
        var tracks = state.clip.tracks;
        var slots = _trackBindings[layer][stateIndex];
        for (int t = 0; t < slots.Length; t++)
        {
            int bi = slots[t];
            if (bi < 0) continue;
            ref var b = ref _bindings[bi];
            var value = tracks[t].curve!(time);
            var rotation = b.property == AnimatedProperty.Rotation ? GameMath.Euler(value) : Quaternion.Identity;
            if (isPrev)
            {
                b.prevStamp = stamp;
                b.prevVector = value;
                b.prevRotation = rotation;
            }
            else
            {
                b.curStamp = stamp;
                b.curVector = value;
                b.curRotation = rotation;
            }
        }
    }

    private void Combine(int layer, int stateIndex, int stamp, float fade, float weight)
    {
        var slots = _trackBindings[layer][stateIndex];
        for (int t = 0; t < slots.Length; t++)
        {
            int bi = slots[t];
            if (bi < 0) continue;
            ref var b = ref _bindings[bi];
            if (b.doneStamp == stamp) continue; // reached through the other state's tracks already
            b.doneStamp = stamp;
            bool hasPrev = b.prevStamp == stamp, hasCur = b.curStamp == stamp;
            // A part animated by only one side of a cross-fade blends against what the lower layers left there.
            float f = hasPrev ? fade : 1f;
            if (b.property == AnimatedProperty.Rotation)
            {
                var from = hasPrev ? b.prevRotation : b.rotation;
                var to = hasCur ? b.curRotation : b.rotation;
                b.rotation = Quaternion.Slerp(b.rotation, Quaternion.Slerp(from, to, f), weight);
            }
            else
            {
                var from = hasPrev ? b.prevVector : b.vector;
                var to = hasCur ? b.curVector : b.vector;
                b.vector = Vector3.Lerp(b.vector, Vector3.Lerp(from, to, f), weight);
            }
        }
    }

    /// <summary>Writes the frame's values to the parts (only those that changed).</summary>
    public void Write()
    {
        for (int i = 0; i < _bindings.Length; i++)
        {
            ref var b = ref _bindings[i];
            var target = b.target;
            switch (b.property)
            {
                case AnimatedProperty.Position:
                    if (target.localPosition != b.vector) target.localPosition = b.vector;
                    break;
                case AnimatedProperty.Scale:
                    if (target.localScale != b.vector) target.localScale = b.vector;
                    break;
                default:
                    if (target.localRotation != b.rotation) target.localRotation = b.rotation;
                    break;
            }
        }
    }

    /// <summary>Runs the custom tracks of a layer's current state.</summary>
    public void ApplyCustom(int layer, AnimatorState state, int stateIndex, float time)
    {
        var tracks = state.clip?.tracks;
        if (tracks == null) return;
        var targets = _customTargets[layer][stateIndex];
        for (int t = 0; t < tracks.Count; t++)
            if (tracks[t].custom is { } apply && targets[t] is { } target) apply(target, time);
    }
}
