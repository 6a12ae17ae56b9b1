using System.Diagnostics;
using HideSeek.Desktop.Audio;
using HideSeek.Desktop.Demo;
using HideSeek.Desktop.Diagnostics;
using HideSeek.Desktop.Input;
using HideSeek.Desktop.Rendering;
using HideSeek.Desktop.Replay;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Desktop.Startup;
using HideSeek.Desktop.UI;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.UI;
using HideSeek.Game.Content;
using HideSeek.Game.UI;
using Raylib_cs;

namespace HideSeek.Desktop.Window;

/// <summary>
/// The native window and its frame loop: input, <see cref="Scene.Tick"/>, the 3D world, the overlays,
/// <see cref="Scene.EndFrame"/>. F11 (or the key the player chose) toggles fullscreen, F3 the navigation overlay (M is the game's sound switch); the
/// window is resizable and remembered (<see cref="WindowKeeper"/>), the sound plays on the device opened at start, and the
/// game stands still, silent, while it has no focus.
/// </summary>
internal static class GameWindow
{
    private const int DefaultFrameRate = 60;
    private const string Title = "HideSeek - hide and seek";

    /// <summary>Opens the window and runs the game on <paramref name="pending"/> (the demo scene when null) until it
    /// closes or the frame count is reached; returns the exit code. The window stays hidden until the content
    /// has loaded, so content that is broken is reported without a window flashing up.</summary>
    public static int Run(CommandLineOptions options, PendingContent? pending, GameSettings settings, TextWriter output, TextWriter errors, ReplaySession? replay = null)
    {
        string? problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable);
        if (problem != null)
        {
            errors.WriteLine($"HideSeek: {problem}");
            return ExitCodes.NoDisplay;
        }

        var keeper = WindowKeeper.For(options, errors);
        Raylib.SetTraceLogLevel(options.verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(options.uncapped ? flags : flags | ConfigFlags.VSyncHint);
        Raylib.InitWindow(keeper.width, keeper.height, Title);
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("HideSeek: the window could not be opened (no OpenGL 3.3 context?)");
            return ExitCodes.NoDisplay;
        }
        try
        {
            keeper.FitToMonitor();
            Raylib.SetWindowMinSize(WindowLimits.MinimumWidth, WindowLimits.MinimumHeight);
            Raylib.SetExitKey(KeyboardKey.Null); // Esc means "back" in the game, not "quit".
            Raylib.SetTargetFPS(0); // the frame loop's pacer holds the rate
            SetIcon();
            GameContent? content = null;
            if (pending != null)
            {
                content = pending.Wait(options, errors, out int failure);
                if (content == null) return failure;
            }
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            keeper.Apply();
            int exit = Loop(options, content, settings, output, errors, replay, keeper);
            keeper.Save();
            return exit;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(CommandLineOptions options, GameContent? content, GameSettings settings, TextWriter output, TextWriter errors, ReplaySession? replay, WindowKeeper keeper)
    {
        using var quit = new QuitSignals();
        var scene = new Scene(options.seed);
        keeper.Attach(scene);
        using var audio = AudioSetup.Start(scene, options, keeper.musicVolume, keeper.effectsVolume, output, errors,
            options.verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        if (audio == null) return ExitCodes.Failure;
        using var game = content == null ? null : GameSetup.Start(scene, content, options, settings, errors, replay?.clock, replay?.store, lockStep: replay?.lockStep ?? false, networkReachable: replay?.networkReachable);
        if (content == null) DemoScene.Build(scene);
        else if (game == null) return ExitCodes.Failure;
        if (replay != null && game != null && !HeadlessRun.Begin(replay, game, errors)) return ExitCodes.Failure;
        using var renderer = new SceneRenderer();
        using var world = new WorldTarget();
        // The demo scene has no content loaded, but draws in the content's fonts where there is a folder.
        using var fonts = new UiFonts(content?.fonts ?? UiFonts.Find(options.contentDirectory));
        var ui = new UiRenderer(fonts);
        var banners = new WindowBanners(fonts);
        using var input = new UiInput();
        var navOverlay = new NavOverlay();
        var stats = options.stats ? new FrameStats(output) : null;
        var clock = new Stopwatch();
        int frame = 0;
        var pacer = new FramePacer(options.uncapped ? 0 : DefaultFrameRate);

        while (!Raylib.WindowShouldClose() && !quit.requested)
        {
            clock.Restart();
            keeper.Follow();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) navOverlay.visible = !navOverlay.visible;
            float dt = frame == 0 ? 0f : Raylib.GetFrameTime();
            if (replay is { replaying: true })
            {
                if (replay.finished) break;
                dt = replay.BeforeTick(scene, dt);
                UiSystem.Of(scene).Process(scene.input);
            }
            else
            {
                // Losing the window's focus stands for the app going to the background, regaining it for its return.
                scene.SetApplicationPaused(!Raylib.IsWindowFocused());
                input.Sample(scene);
                replay?.BeforeTick(scene, dt);
            }
            keeper.FollowKeys(scene);

            // In the background the game stands still, as a phone's does; the last frame stays on screen.
            bool paused = scene.isApplicationPaused;
            if (!paused) scene.Tick(dt);
            else scene.audio.Update(Raylib.GetFrameTime()); // the device goes on playing: silence
            if (!options.uncapped) pacer.rate = FrameRate(scene);

            bool last = options.frames is { } n && frame + 1 >= n || replay is { replaying: true, finished: true };
            long drawStart = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            var (worldWidth, worldHeight) = RenderScale.Size(width, height, options.renderScale);
            if (worldWidth == width && worldHeight == height) renderer.Draw(scene, width, height);
            else
            {
                world.Begin(worldWidth, worldHeight);
                renderer.Draw(scene, worldWidth, worldHeight);
                world.EndAndDraw(width, height);
            }
            navOverlay.Draw(scene, renderer.camera, width, height);
            ui.Draw(scene, width, height);
            var sound = UIManager.instance;
            banners.Draw(paused, sound?.IsSoundOn(), sound != null && SpeakerShown(sound), width, height);
            if (last && options.screenshot != null)
            {
                try { ScreenCapture.Save(options.screenshot); }
                catch (IOException e)
                {
                    Raylib.EndDrawing();
                    errors.WriteLine($"HideSeek: {e.Message}");
                    return ExitCodes.Failure;
                }
            }
            double work = clock.Elapsed.TotalSeconds;
            Raylib.EndDrawing();
            double swap = clock.Elapsed.TotalSeconds - work;
            long drawn = GC.GetAllocatedBytesForCurrentThread() - drawStart;
            game?.startup.FrameShown(scene);
            if (!paused) scene.EndFrame();
            if (game != null) replay?.AfterTick(scene, game);

            pacer.Wait(clock.Elapsed.TotalSeconds);
            stats?.Record(frame == 0 ? 0 : Raylib.GetFrameTime(), work, swap, renderer.drawCalls, renderer.culled, drawn);
            frame++;
            if (last) break;
        }
        stats?.Summary();
        int ended = replay != null && game != null ? replay.End(scene, game, output, errors) : ExitCodes.Success;
        // Closing in mid-level is the app going away: the game hears it leave the foreground, then quit,
        // before its store and record files close.
        scene.SetApplicationPaused(true);
        scene.SendApplicationQuit();
        if (ended != ExitCodes.Success) return ended;
        if (options.screenshot != null && frame > 0) output.WriteLine($"screenshot written to {Path.GetFullPath(options.screenshot)}");
        return ExitCodes.Success;
    }

    // One of the game's speaker buttons is on screen, showing the sound switch.
    private static bool SpeakerShown(UIManager ui) =>
        ui.soundToggle is { } main && (main.gameObject.activeInHierarchy || main.otherSoundToggle?.gameObject.activeInHierarchy == true);

    // The game asks for its frame rate at start-up; vertical sync stays as the window opened with it.
    private static int FrameRate(Scene scene)
    {
        int wanted = ScreenSettings.Of(scene).targetFrameRate;
        return wanted == ScreenSettings.PlatformDefault ? DefaultFrameRate : wanted;
    }

    private static unsafe void SetIcon()
    {
        byte[] pixels = WindowIcon.Paint();
        Raylib_cs.Image icon = Raylib.GenImageColor(WindowIcon.Size, WindowIcon.Size, Color.Blank);
        try
        {
            fixed (byte* source = pixels) Buffer.MemoryCopy(source, icon.Data, pixels.Length, pixels.Length);
            Raylib.SetWindowIcon(icon);
        }
        finally
        {
            Raylib.UnloadImage(icon);
        }
    }
}
