namespace HideSeek.Desktop.Replay;

/// <summary>A whole replay as read from a file: how it started, every frame, and the state hash it ended on.</summary>
internal sealed record ReplayRecording(ReplayHeader header, IReadOnlyList<ReplayFrame> frames, string endHash);
