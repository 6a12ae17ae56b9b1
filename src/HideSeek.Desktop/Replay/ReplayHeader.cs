using HideSeek.Engine.Storage;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// How a recorded run started: the build and content it ran on, its seed and everything the command line
/// started (auto-play, map, boss, showcase, tutorial page, presses, ads panel, offline), whether the
/// device had a network, the culture its clock wrote dates in, how the simulated services behaved, and the
/// saved progress it began with.
/// </summary>
internal sealed record ReplayHeader
{
    public string build { get; init; } = "";
    public IReadOnlyList<ContentFile> content { get; init; } = [];
    public int seed { get; init; }
    public string? autoplay { get; init; }
    public int? map { get; init; }
    public string? boss { get; init; }
    public string? showcase { get; init; }
    public int? tutorial { get; init; }
    public IReadOnlyList<string>? press { get; init; }
    public IReadOnlyList<string>? sampleAds { get; init; }
    public bool offline { get; init; }
    /// <summary>What the device's network reachability said at the start; a recorded run keeps that answer.</summary>
    public bool networkReachable { get; init; } = true;
    public string culture { get; init; } = "";
    /// <summary>The simulated services' settings (appsettings.json's Services), as JSON.</summary>
    public string services { get; init; } = "";
    /// <summary>A fingerprint of the SDK keys and ad-unit ids: the file never holds the keys themselves.</summary>
    public string appConfig { get; init; } = "";
    public IReadOnlyList<StoreEntry> store { get; init; } = [];
}

/// <summary>One file the run read that shapes it (content, the served remote configuration), by name and fingerprint.</summary>
internal sealed record ContentFile(string name, string hash);
