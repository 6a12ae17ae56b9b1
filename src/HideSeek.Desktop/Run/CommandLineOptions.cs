using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Run;

/// <summary>What the command line asked for.</summary>
internal sealed record CommandLineOptions
{
    /// <summary>The default window: a portrait phone layout.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;
    /// <summary>How many frames a headless run takes when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>The verb, or null to play.</summary>
    public string? verb { get; init; }
    /// <summary>Run without a window or sound.</summary>
    public bool headless { get; init; }
    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? frames { get; init; }
    /// <summary>The random seed.</summary>
    public int seed { get; init; }
    /// <summary>"hide" or "seek" to start a level in that mode once the game scene is up; null for none.</summary>
    public string? autoplay { get; init; }
    /// <summary>How well the autoplayer plays: "autoplayer" (practised) or "novice".</summary>
    public string autoplayProfile { get; init; } = HideSeek.Game.App.Autoplay.AutoplayProfile.Expert.name;
    /// <summary>Levels a headless autoplay plays before it stops; null to run for the frame count.</summary>
    public int? levels { get; init; }
    /// <summary>A skill (lower-case name) the human takes a second into each autoplayed level, or "bite"; null for none.</summary>
    public string? showcase { get; init; }
    /// <summary>The map index the auto-started level is played on; null keeps the stored rotation.</summary>
    public int? map { get; init; }
    /// <summary>The boss colour every map gets, or null for each map's own.</summary>
    public TypeBossPerMap? boss { get; init; }
    /// <summary>Where --record writes the run's replay, or null.</summary>
    public string? record { get; init; }
    /// <summary>The replay file --replay plays back, or null.</summary>
    public string? replay { get; init; }
    /// <summary>Show the ads test panel, pressing these of its buttons in turn; null for no panel.</summary>
    public IReadOnlyList<string>? sampleAds { get; init; }
    /// <summary>The tutorial page opened (in the full tutorial) once the game scene is up; null opens none.</summary>
    public int? tutorial { get; init; }
    /// <summary>Buttons pressed by name in turn once the game scene is up; null presses none.</summary>
    public IReadOnlyList<string>? press { get; init; }
    /// <summary>Where to write a PNG of the last frame, or null.</summary>
    public string? screenshot { get; init; }
    /// <summary>Where to write the mixed sound as a WAV file (with its table of cues beside it), or null.</summary>
    public string? audioOut { get; init; }
    /// <summary>The music's volume in percent, or null for the remembered one.</summary>
    public int? musicVolume { get; init; }
    /// <summary>The volume of every other sound in percent, or null for the remembered one.</summary>
    public int? effectsVolume { get; init; }
    /// <summary>The content folder override (for validate-content, the folder to check), or null.</summary>
    public string? contentDirectory { get; init; }
    /// <summary>The data folder override, or null.</summary>
    public string? dataDirectory { get; init; }
    /// <summary>The window's width in pixels.</summary>
    public int width { get; init; } = DefaultWidth;
    /// <summary>The window's height in pixels.</summary>
    public int height { get; init; } = DefaultHeight;
    /// <summary>True when the command line chose the window's size or fullscreen (it then wins over the remembered window).</summary>
    public bool windowGiven { get; init; }
    /// <summary>Start in fullscreen.</summary>
    public bool fullscreen { get; init; }
    /// <summary>The device reports no network.</summary>
    public bool offline { get; init; }
    /// <summary>Diagnostic log lines on.</summary>
    public bool verbose { get; init; }
    /// <summary>Print frame-time figures once a second and at exit.</summary>
    public bool stats { get; init; }
    /// <summary>Draw as fast as possible instead of at 60 frames per second (for measuring).</summary>
    public bool uncapped { get; init; }
    /// <summary>The 3D world's resolution in percent of the window's width and height (100, the default: the window's own);
    /// <see cref="HideSeek.Desktop.Rendering.RenderScale.Auto"/> scales it down only as far as
    /// <see cref="HideSeek.Desktop.Rendering.RenderScale.AutoPixels"/> needs.</summary>
    public int renderScale { get; init; } = 100;
    /// <summary>Show the renderer's demo scene instead of the game.</summary>
    public bool demo { get; init; }
    /// <summary>Print the usage and stop.</summary>
    public bool help { get; init; }
    /// <summary>Print the build's version and stop.</summary>
    public bool version { get; init; }
}
