namespace HideSeek.Desktop.Run;

/// <summary>A command line that cannot be run; the message says what is wrong.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
