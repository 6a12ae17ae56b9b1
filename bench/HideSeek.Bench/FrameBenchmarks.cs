/*
 * Measures what one Scene.Frame costs with 1,000 components attached, once for components without
 * overrides and once for components doing light work. Setup builds and warms two separate scenes,
 * and each benchmark then advances its own by a sixtieth of a second per call. State carries over
 * between calls, so the warm-up has to bring both scenes to a steady mix first.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;

namespace HideSeek.Bench;

/// <summary>One engine frame over 1,000 behaviours, idle and busy.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Scene _idle = null!;
    private Scene _busy = null!;

    private sealed class Idle : Behaviour
    {
    }

    private sealed class Busy : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.25f);
        private float _phase;

        protected internal override void Start()
        {
            // A random start staggers the objects, so about one in sixty wraps on a given frame;
            // the same value picks roughly 5%, about 50 of 1,000, to run the coroutine.
            _phase = Random.value;
            if (_phase < 0.05f) StartCoroutine(Loop());
        }

        protected internal override void Update()
        {
            _phase += Time.deltaTime;
            transform.localPosition = new System.Numerics.Vector3(_phase, 0f, 0f);
            if (_phase > 1f)
            {
                // Subtracting keeps the remainder, so 1.01 becomes 0.01 and the objects stay
                // staggered.
                _phase -= 1f;
                if (!IsInvoking(nameof(Tick))) Invoke(nameof(Tick), 0.1f);
            }
        }

        protected internal override void LateUpdate() => _phase *= 0.9999f;

        private void Tick() => _phase += 0.01f;

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _idle = Build<Idle>();
        _busy = Build<Busy>();
    }

    private static Scene Build<T>() where T : Behaviour, new()
    {
        var scene = new Scene(7);
        for (int i = 0; i < 1000; i++) scene.CreateGameObject("b" + i).AddComponent<T>();
        // Warm up: starts, first delayed calls and routines.
        for (int i = 0; i < 120; i++) scene.Frame(1f / 60f);
        return scene;
    }

    /// <summary>1,000 behaviours that override nothing.</summary>
    [Benchmark]
    public void IdleFrame() => _idle.Frame(1f / 60f);

    /// <summary>1,000 behaviours that update, late-update, make delayed calls and run routines.</summary>
    [Benchmark]
    public void BusyFrame() => _busy.Frame(1f / 60f);
}
