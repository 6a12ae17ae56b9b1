using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>
/// A CPU particle emitter. Play starts a cycle (emission by rate and bursts over <see cref="ParticleEmitterSettings.duration"/>,
/// repeated when looping); Stop ends emission and lets live particles finish; Clear removes them. The
/// particles are simulated after every frame's updates, in a fixed pool that never grows in play; the
/// renderer reads <see cref="particles"/> and <see cref="simulationToWorld"/>.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private ParticleEmitterSettings _settings = new();
    private Particle[] _pool = Array.Empty<Particle>();
    private int _count;
    private int[] _burstsFired = Array.Empty<int>();
    private float _cycleTime, _delayLeft, _rateCarry;
    private ParticleRandom _random;
    private bool _seeded;
    private readonly List<ParticleEffect> _tree = new();

    /// <summary>The emitter's settings; replacing them clears the particles.</summary>
    public ParticleEmitterSettings settings
    {
        get => _settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate(name);
            _settings = value;
            _pool = Array.Empty<Particle>();
            _count = 0;
        }
    }

    /// <summary>True from Play until Stop, or until a cycle that does not loop has ended and its particles died.</summary>
    public bool isPlaying { get; private set; }
    /// <summary>True while new particles are being emitted.</summary>
    public bool isEmitting { get; private set; }
    /// <summary>True while playing or while particles are alive.</summary>
    public bool isAlive => isPlaying || _count > 0;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => _cycleTime;
    /// <summary>How many particles are alive.</summary>
    public int particleCount => _count;
    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> particles => new(_pool, 0, _count);
    /// <summary>Takes particle positions to the world: identity for world space, the effect's matrix for local space.</summary>
    public Matrix4x4 simulationToWorld =>
        _settings.simulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : transform.localToWorldMatrix;
    /// <summary>An effect that receives particles where this one's die (a firework's shell bursting into sparks); world space suits it.</summary>
    public ParticleEffect? deathEmitter { get; set; }
    /// <summary>How many particles <see cref="deathEmitter"/> gets at each death.</summary>
    public int deathEmitCount { get; set; }

    /// <summary>Starts playing from the start of a cycle (already playing: nothing changes), with the effects below it by default.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var e in Tree(withChildren))
        {
            if (e.isPlaying) continue;
            e.isPlaying = true;
            e.isEmitting = true;
            e._cycleTime = 0f;
            e._rateCarry = 0f;
            e._delayLeft = e._settings.startDelay;
            e.EnsurePool();
            Array.Clear(e._burstsFired);
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var e in Tree(withChildren))
        {
            e.isPlaying = false;
            e.isEmitting = false;
            if (clear) e._count = 0;
        }
    }

    /// <summary>Removes every live particle (of the effects below too, by default); playing goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var e in Tree(withChildren)) e._count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now from the shape.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count; i++) Spawn(default);
    }

    /// <summary>Emits <paramref name="count"/> particles now with some start values given (footprints at a spot).</summary>
    public void Emit(in ParticleEmitParams values, int count)
    {
        EnsurePool();
        for (int i = 0; i < count; i++) Spawn(values);
    }

    /// <summary>Runs the simulation on by <paramref name="seconds"/> (LateUpdate calls it with the frame's time).</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) return;
        Age(seconds);
        if (isEmitting) EmitFor(seconds);
        if (isPlaying && !isEmitting && !_settings.loop && _count == 0) isPlaying = false;
    }

    // Settings are usually assigned right after AddComponent, so the first play-on-awake waits for Start.
    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (_settings.playOnAwake) Play(withChildren: false);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (isStarted && _settings.playOnAwake) Play(withChildren: false);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop(withChildren: false, clear: true);

    /// <inheritdoc/>
    protected internal override void LateUpdate() =>
        Simulate(_settings.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    private List<ParticleEffect> Tree(bool withChildren)
    {
        _tree.Clear();
        if (withChildren) gameObject.GetComponentsInChildren(_tree, includeInactive: true);
        else _tree.Add(this);
        return _tree;
    }

    private void EnsurePool()
    {
        if (_pool.Length != _settings.maxParticles) _pool = new Particle[_settings.maxParticles];
        if (_burstsFired.Length != _settings.bursts.Count) _burstsFired = new int[_settings.bursts.Count];
        if (!_seeded)
        {
            _random = new ParticleRandom(_settings.seed * 2654435761u ^ (uint)gameObject.id * 40503u);
            _seeded = true;
        }
    }

    private void Age(float dt)
    {
        var s = _settings;
        float keep = MathF.Max(0f, 1f - s.drag * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                var at = p.position;
                _pool[i] = _pool[--_count];
                i--;
                if (deathEmitter != null && deathEmitCount > 0) EmitDeath(at);
                continue;
            }
            p.velocity = (p.velocity + s.gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            float t = p.age / p.lifetime;
            p.size = p.startSize * s.sizeOverLife.Evaluate(t);
            p.color = p.startColor * s.colorOverLife.Evaluate(t);
        }
    }

    private void EmitDeath(Vector3 simulationPosition)
    {
        var world = Vector3.Transform(simulationPosition, simulationToWorld);
        var target = deathEmitter!;
        var local = target._settings.simulationSpace == ParticleSimulationSpace.World
            ? world
            : Vector3.Transform(world, target.transform.worldToLocalMatrix);
        var values = new ParticleEmitParams { position = local };
        target.EnsurePool();
        for (int i = 0; i < deathEmitCount; i++) target.Spawn(values);
    }

    private void EmitFor(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        var s = _settings;
        // A long frame may cross a cycle's end: finish the cycle, then start the next with what is left.
        while (dt > 0f && isEmitting)
        {
            float step = MathF.Min(dt, s.duration - _cycleTime);
            float end = _cycleTime + step;
            _rateCarry += s.rate * step;
            int byRate = (int)_rateCarry;
            _rateCarry -= byRate;
            for (int i = 0; i < byRate; i++) Spawn(default);
            for (int b = 0; b < s.bursts.Count; b++)
            {
                var burst = s.bursts[b];
                while (_burstsFired[b] < burst.cycles && burst.time + _burstsFired[b] * burst.interval <= end)
                {
                    _burstsFired[b]++;
                    for (int i = 0; i < burst.count; i++) Spawn(default);
                }
            }
            _cycleTime = end;
            dt -= step;
            if (_cycleTime < s.duration - 1e-6f) break;
            if (s.loop)
            {
                _cycleTime = 0f;
                Array.Clear(_burstsFired);
            }
            else
            {
                isEmitting = false;
            }
        }
    }

    private void Spawn(in ParticleEmitParams values)
    {
        if (_count >= _pool.Length) return;
        var s = _settings;
        var (position, direction) = ShapeSample();
        if (s.simulationSpace == ParticleSimulationSpace.World && values.position == null)
        {
            position = transform.TransformPoint(position);
            direction = transform.TransformDirection(direction);
        }
        float size = values.size ?? s.size.Pick(ref _random);
        var color = values.color ?? (s.palette.Count > 0 ? s.palette[(int)(_random.NextFloat() * s.palette.Count) % s.palette.Count] : s.color);
        ref var p = ref _pool[_count++];
        p = new Particle
        {
            position = values.position ?? position,
            velocity = values.velocity ?? direction * s.speed.Pick(ref _random),
            startSize = size,
            size = size * s.sizeOverLife.Evaluate(0f),
            startColor = color,
            color = color * s.colorOverLife.Evaluate(0f),
            rotation = values.rotation ?? s.rotation.Pick(ref _random),
            angularVelocity = s.angularVelocity.Pick(ref _random),
            lifetime = values.lifetime ?? s.lifetime.Pick(ref _random),
        };
    }

    private (Vector3 position, Vector3 direction) ShapeSample()
    {
        var s = _settings;
        switch (s.shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                var d = _random.OnUnitSphere();
                if (s.shape == ParticleShape.Hemisphere) d.Y = MathF.Abs(d.Y);
                return (d * s.radius * MathF.Cbrt(_random.NextFloat()), d);
            }
            case ParticleShape.Cone:
            {
                float a = _random.Range(0f, MathF.Tau), r = s.radius * MathF.Sqrt(_random.NextFloat());
                float tilt = s.angle * (MathF.PI / 180f) * MathF.Sqrt(_random.NextFloat());
                var dir = new Vector3(MathF.Sin(tilt) * MathF.Cos(a), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(a));
                return (new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a)), dir);
            }
            case ParticleShape.Box:
            {
                var half = s.boxSize * 0.5f;
                return (new Vector3(_random.Range(-half.X, half.X), _random.Range(-half.Y, half.Y), _random.Range(-half.Z, half.Z)), Vector3.UnitY);
            }
            case ParticleShape.Circle:
            {
                float a = _random.Range(0f, MathF.Tau);
                var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                return (d * s.radius, d);
            }
            default:
                return (Vector3.Zero, _random.OnUnitSphere());
        }
    }
}
