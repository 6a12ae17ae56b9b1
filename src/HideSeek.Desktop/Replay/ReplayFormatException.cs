namespace HideSeek.Desktop.Replay;

/// <summary>A replay file that cannot be played: not one of ours, from another version, cut off or damaged.</summary>
internal sealed class ReplayFormatException(string message) : Exception(message);
