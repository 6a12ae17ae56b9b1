namespace HideSeek.Engine.Core;

/// <summary>
/// A scene's clock. Game time is real frame time capped at <see cref="MaximumDeltaTime"/> and scaled by
/// <see cref="timeScale"/>; unscaled time is the real time of the frames.
/// </summary>
public sealed class Time
{
    /// <summary>The longest frame game time will take in one step.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private double _time, _unscaledTime, _fixedTime;
    private float _timeScale = 1f;
    private float _frameDelta;

    /// <summary>Game seconds since the last frame (inside a fixed step: <see cref="fixedDeltaTime"/>).</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : _frameDelta;
    /// <summary>Real seconds since the last frame.</summary>
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the scene started (inside a fixed step: the fixed clock).</summary>
    public float time => (float)(inFixedStep ? _fixedTime : _time);
    /// <summary>Real seconds since the scene started.</summary>
    public float unscaledTime => (float)_unscaledTime;
    /// <summary>Game time as a double, for schedulers that compare due times.</summary>
    public double timeAsDouble => _time;
    /// <summary>Real time as a double.</summary>
    public double unscaledTimeAsDouble => _unscaledTime;
    /// <summary>The game-time step of physics and <c>FixedUpdate</c>.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Frames begun since the scene started.</summary>
    public int frameCount { get; private set; }
    /// <summary>True while fixed steps run.</summary>
    public bool inFixedStep { get; internal set; }

    /// <summary>How fast game time runs; 0 freezes game-time waits and delayed calls. Negative values are refused.</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a finite number of at least 0");
            _timeScale = value;
        }
    }

    /// <summary>Starts a frame that took <paramref name="realSeconds"/> of real time; returns the game time it adds.</summary>
    internal float BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        frameCount++;
        unscaledDeltaTime = realSeconds;
        _unscaledTime += realSeconds;
        _frameDelta = MathF.Min(realSeconds, MaximumDeltaTime) * _timeScale;
        _time += _frameDelta;
        return _frameDelta;
    }

    /// <summary>True while another fixed step is due; advances the fixed clock when it is.</summary>
    internal bool NextFixedStep()
    {
        // A small tolerance so that 0.02 steps summed from 1/60 frames don't drift by a step.
        if (_fixedTime + fixedDeltaTime > _time + 1e-9) return false;
        _fixedTime += fixedDeltaTime;
        return true;
    }
}
