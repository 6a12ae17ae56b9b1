using HideSeek.Engine.Storage;

namespace HideSeek.Desktop.Replay;

/// <summary>How a recorded run started: its seed, what it auto-started, the culture its clock wrote dates in,
/// and the saved progress it began with.</summary>
internal sealed record ReplayHeader(int seed, string? autoplay, int? map, string culture, IReadOnlyList<StoreEntry> store);
