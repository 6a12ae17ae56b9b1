using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;

namespace HideSeek.Bench;

/// <summary>
/// One frame of N behaviours that each keep a delayed call pending (asking whether it is before making
/// it again), so about a sixtieth of them come due every frame: the scheduler's growth with N.
/// </summary>
[MemoryDiagnoser]
public class SchedulerBenchmarks
{
    [Params(1_000, 4_000, 16_000)]
    public int behaviours;

    private Scene _scene = null!;

    private sealed class Caller : Behaviour
    {
        private float _delay;
        private int _ticks;

        protected internal override void Start() => _delay = 0.05f + Random.value;

        protected internal override void Update()
        {
            if (!IsInvoking(nameof(Tick))) Invoke(nameof(Tick), _delay);
        }

        private void Tick() => _ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene(7);
        for (int i = 0; i < behaviours; i++) _scene.CreateGameObject("b" + i).AddComponent<Caller>();
        // Past the longest delay, so calls are coming due and being made again every frame.
        for (int i = 0; i < 90; i++) _scene.Frame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _scene.Frame(1f / 60f);
}
