using System.Numerics;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;
using Raylib_cs;

namespace HideSeek.Desktop.Window;

/// <summary>
/// The window as the player left it: opens at the remembered size, place and fullscreen state with the
/// remembered volumes, follows F11 (fullscreen), and remembers it all at exit. The command line's --window,
/// --fullscreen and volumes win over the memory for that run. (M is the game's own sound switch.)
/// </summary>
internal sealed class WindowKeeper
{
    // Part of the title bar must land on a monitor, or a window left on an unplugged screen opens out of reach.
    private const int VisibleMargin = 48;

    private readonly string? _dataDir;
    private readonly TextWriter _warnings;
    private WindowPlacement _placement;
    private readonly bool _remembered;

    private WindowKeeper(string? dataDir, WindowPlacement placement, bool remembered, TextWriter warnings)
    {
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
        var placement = dataDir == null ? fromOptions : WindowMemory.Load(dataDir, fromOptions, warnings);
        bool remembered = !ReferenceEquals(placement, fromOptions) && !options.windowGiven;
        if (options.windowGiven) placement = placement with { width = options.width, height = options.height, fullscreen = options.fullscreen };
        placement = placement with { musicVolume = options.musicVolume ?? placement.musicVolume, effectsVolume = options.effectsVolume ?? placement.effectsVolume };
        return new WindowKeeper(dataDir, placement, remembered, warnings);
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

    /// <summary>Once a frame: the fullscreen key and the windowed size and place.</summary>
    public void Follow()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            _placement = _placement with { fullscreen = !_placement.fullscreen };
        }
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

    /// <summary>Remembers the window for the next run.</summary>
    public void Save()
    {
        if (_dataDir != null) WindowMemory.Save(_dataDir, _placement, _warnings);
    }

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
