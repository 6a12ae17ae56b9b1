using System.Numerics;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Engine.UI;
using HideSeek.Game.Options;
using HideSeek.Game.Save;
using Raylib_cs;

namespace HideSeek.Desktop.Window;

/// <summary>
/// The window as the player left it: opens at the remembered size, place and fullscreen state with the
/// remembered volumes, UI scale and game options, follows the fullscreen binding (F11) and the settings
/// screen, and remembers it all at exit and whenever a setting changes. The command line's --window,
/// --fullscreen and volumes win over the memory for that run. (M is the game's own sound switch.)
/// </summary>
internal sealed class WindowKeeper : IWindowControls
{
    // Part of the title bar must land on a monitor, or a window left on an unplugged screen opens out of reach.
    private const int VisibleMargin = 48;

    private readonly string? _dataDir;
    private readonly TextWriter _warnings;
    private WindowPlacement _placement;
    private readonly bool _remembered;
    private Scene? _scene;

    /// <summary>The game's options, loaded with the window.</summary>
    public PlayerOptions options { get; }

    private WindowKeeper(string? dataDir, WindowPlacement placement, bool remembered, PlayerOptions options, TextWriter warnings)
    {
        this.options = options;
        _dataDir = dataDir;
        _placement = placement;
        _remembered = remembered;
        _warnings = warnings;
    }

    /// <summary>The placement this run opens with: the command line's, else the remembered one, else the settings'.</summary>
    public static WindowKeeper For(CommandLineOptions options, TextWriter warnings)
    {
        string? dataDir;
        try
        {
            dataDir = SaveFolder.Resolve(options.dataDirectory);
        }
        catch (StorageException)
        {
            dataDir = null; // the game says why when it opens its store; the window just is not remembered
        }
        var fromOptions = new WindowPlacement(options.width, options.height, null, null, options.fullscreen);
        var chosen = new PlayerOptions();
        var placement = dataDir == null ? fromOptions : WindowMemory.Load(dataDir, fromOptions, warnings, chosen);
        bool remembered = !ReferenceEquals(placement, fromOptions) && !options.windowGiven;
        if (options.windowGiven) placement = placement with { width = options.width, height = options.height, fullscreen = options.fullscreen };
        placement = placement with { musicVolume = options.musicVolume ?? placement.musicVolume, effectsVolume = options.effectsVolume ?? placement.effectsVolume };
        return new WindowKeeper(dataDir, placement, remembered, chosen, warnings);
    }

    /// <summary>Hands the options and the window's settings to the game in <paramref name="scene"/>, and saves
    /// whenever the settings screen changes one.</summary>
    public void Attach(Scene scene)
    {
        _scene = scene;
        options.window = this;
        scene.AddSystem(options);
        UiSystem.Of(scene).scaleFactor = _placement.uiScale / 100f;
        options.changed += Save;
    }

    /// <summary>After the input is sampled: the fullscreen binding, unless the controls page is waiting for a key.</summary>
    public void FollowKeys(Scene scene)
    {
        if (UiSystem.Of(scene).keysTaken || !options.bindings.Pressed(scene.input, InputAction.Fullscreen)) return;
        options.bindings.Use(scene.input, InputAction.Fullscreen);
        fullscreen = !fullscreen;
    }

    /// <inheritdoc/>
    public bool fullscreen
    {
        get => _placement.fullscreen;
        set
        {
            if (value == _placement.fullscreen) return;
            Raylib.ToggleBorderlessWindowed();
            _placement = _placement with { fullscreen = value };
        }
    }

    /// <inheritdoc/>
    public (int width, int height) size => (_placement.width, _placement.height);

    /// <inheritdoc/>
    public void Resize(int width, int height)
    {
        fullscreen = false;
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        // A preset larger than the monitor shrinks to it, as a remembered size does.
        if (mw > 0 && mh > 0) (width, height) = (Math.Min(width, mw), Math.Min(height, mh));
        Raylib.SetWindowSize(width, height);
        _placement = _placement with { width = width, height = height };
    }

    /// <inheritdoc/>
    public int uiScale
    {
        get => _placement.uiScale;
        set
        {
            _placement = _placement with { uiScale = Math.Clamp(value, WindowSizes.MinimumUiScale, WindowSizes.MaximumUiScale) };
            if (_scene != null) UiSystem.Of(_scene).scaleFactor = _placement.uiScale / 100f;
        }
    }

    public int width => _placement.width;
    public int height => _placement.height;

    /// <summary>The music's volume in percent.</summary>
    public int musicVolume => _placement.musicVolume;
    /// <summary>Every other sound's volume in percent.</summary>
    public int effectsVolume => _placement.effectsVolume;

    /// <summary>After the window opens: its place (when still on a monitor) and fullscreen state.</summary>
    public void Apply()
    {
        if (_placement is { x: int x, y: int y } && OnAMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        if (_placement.fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Once a frame: the windowed size and place.</summary>
    public void Follow()
    {
        // A minimised window reports a size of nothing much; the size to come back to is the one before.
        if (!_placement.fullscreen && !Raylib.IsWindowMinimized())
        {
            Vector2 at = Raylib.GetWindowPosition();
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight(), x = (int)at.X, y = (int)at.Y;
            // The placement is a record: a new one only when the window moved or changed size, not every frame.
            if (w != _placement.width || h != _placement.height || x != _placement.x || y != _placement.y)
                _placement = _placement with { width = w, height = h, x = x, y = y };
        }
    }

    /// <summary>Remembers the window, the volumes and the options for the next run.</summary>
    public void Save()
    {
        if (_scene != null)
            _placement = _placement with { musicVolume = Percent(_scene.audio.musicVolume), effectsVolume = Percent(_scene.audio.effectsVolume) };
        if (_dataDir != null) WindowMemory.Save(_dataDir, _placement, _warnings, options);
    }

    private static int Percent(float volume) => (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * 100f);

    /// <summary>Once the window exists, still hidden: a remembered size larger than the monitor (left from a
    /// larger screen, or a record edited by hand) shrinks to it, as a place off every monitor is not used.
    /// A 16384-pixel square on a 1280×1024 monitor drew a frame every ten seconds.</summary>
    public void FitToMonitor()
    {
        if (!_remembered) return;
        int monitor = Raylib.GetCurrentMonitor();
        int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
        if (w <= 0 || h <= 0 || (_placement.width <= w && _placement.height <= h)) return;
        _placement = _placement with { width = Math.Min(_placement.width, w), height = Math.Min(_placement.height, h) };
        Raylib.SetWindowSize(_placement.width, _placement.height);
    }

    private static bool OnAMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            Vector2 origin = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            if (x + VisibleMargin >= origin.X && x + VisibleMargin <= origin.X + w && y >= origin.Y && y + VisibleMargin <= origin.Y + h) return true;
        }
        return false;
    }
}
