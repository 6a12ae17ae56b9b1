using HideSeek.Engine.Core;

namespace HideSeek.Game.Options;

/// <summary>
/// The player's choices that the game itself follows: captions, reduced motion, high contrast, shapes
/// beside colours, and the key and button bindings. One per scene, reached with <see cref="Of"/>; the
/// desktop program loads it from the window's record and saves it when it <see cref="changed"/>, and hands
/// over the window's own settings as <see cref="window"/>.
/// </summary>
public sealed class PlayerOptions : ISceneSystem
{
    private bool _captions, _reducedMotion, _highContrast, _colourShapes = true;

    /// <summary>The scene's options, the defaults on first use.</summary>
    public static PlayerOptions Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.GetSystem<PlayerOptions>() ?? scene.AddSystem(new PlayerOptions());
    }

    /// <summary>Raised after any option or binding changed.</summary>
    public event Action? changed;

    /// <summary>The window's settings, or null when there is no window.</summary>
    public IWindowControls? window { get; set; }

    /// <summary>The keys and buttons.</summary>
    public InputBindings bindings { get; } = new();

    /// <summary>The sound cues that carry news are written on screen too.</summary>
    public bool captions { get => _captions; set => Set(ref _captions, value); }
    /// <summary>No pulsing, shaking or flashing.</summary>
    public bool reducedMotion { get => _reducedMotion; set => Set(ref _reducedMotion, value); }
    /// <summary>Stronger view cones and outlines.</summary>
    public bool highContrast { get => _highContrast; set => Set(ref _highContrast, value); }
    /// <summary>Each boss and its cone carry a shape as well as a colour; "seen" carries a symbol.</summary>
    public bool colourShapes { get => _colourShapes; set => Set(ref _colourShapes, value); }

    /// <summary>Tells the listeners that something they keep changed (a binding, a volume, the window).</summary>
    public void NoteChanged() => changed?.Invoke();

    /// <summary>Every option and binding back to its default (the window's too, when there is one).</summary>
    public void ResetToDefaults()
    {
        _captions = _reducedMotion = _highContrast = false;
        _colourShapes = true;
        bindings.Reset();
        if (window != null)
        {
            window.fullscreen = false;
            window.uiScale = WindowSizes.NormalUiScale;
        }
        changed?.Invoke();
    }

    private void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        changed?.Invoke();
    }

    void ISceneSystem.FixedStep(float deltaTime) { }
}
