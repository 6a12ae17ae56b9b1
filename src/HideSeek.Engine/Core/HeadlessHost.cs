namespace HideSeek.Engine.Core;

/// <summary>
/// Runs a scene with no window and no sound: fixed frames of 1/60 s and a seed, so the same seed and the
/// same inputs replay the same run frame for frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time every headless frame takes.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>A host over a fresh scene seeded with <paramref name="seed"/>.</summary>
    public HeadlessHost(int seed) => scene = new Scene(seed);

    /// <summary>A host over an existing scene.</summary>
    public HeadlessHost(Scene scene) => this.scene = scene;

    /// <summary>The scene being run.</summary>
    public Scene scene { get; }

    /// <summary>Called before each frame's tick, where a window would sample input.</summary>
    public Action<Scene>? beforeFrame { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "frames cannot be negative");
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> of real time take.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; if it still fails after <paramref name="maxFrames"/>,
    /// throws a <see cref="TimeoutException"/> that names what was <paramref name="awaited"/>.</summary>
    public void RunUntil(string awaited, Func<bool> condition, int maxFrames = 60 * 600)
    {
        if (!TryRunUntil(condition, maxFrames)) throw new TimeoutException(TimedOut(awaited, maxFrames));
    }

    /// <summary>What a wait that ran out says.</summary>
    public static string TimedOut(string awaited, int frames) => $"waited {frames} frames for {awaited}";

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool TryRunUntil(Func<bool> condition, int maxFrames = 60 * 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Disposes the scene: its objects go, and whatever they registered with it.</summary>
    public void Dispose() => scene.Dispose();

    /// <summary>One frame.</summary>
    public void Step()
    {
        beforeFrame?.Invoke(scene);
        scene.Frame(FrameTime);
    }
}
