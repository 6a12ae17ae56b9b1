namespace HideSeek.Engine.Core;

/// <summary>Diagnostic log lines behind one global switch; off by default, as the game ships.</summary>
public static class Log
{
    // A capture belongs to one flow of execution, so parallel tests never see each other's lines.
    private static readonly AsyncLocal<Action<string>?> Captured = new();

    /// <summary>When false, <see cref="Info"/> and <see cref="Error"/> print nothing (captures still see them).</summary>
    public static bool enabled { get; set; }

    /// <summary>Where lines go; standard error unless the host redirects it.</summary>
    public static Action<string> sink { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>An informational line.</summary>
    public static void Info(string message) => Write("[info] ", message);

    /// <summary>An error line (still behind the switch: the shipped game logs nothing).</summary>
    public static void Error(string message) => Write("[error] ", message);

    /// <summary>Sends every line written by this flow of execution to <paramref name="capture"/> until the
    /// returned scope is disposed, whatever the switch says.</summary>
    public static IDisposable Capture(Action<string> capture)
    {
        var previous = Captured.Value;
        Captured.Value = capture;
        return new Scope(previous);
    }

    private static void Write(string prefix, string message)
    {
        var capture = Captured.Value;
        if (capture != null) capture(prefix + message);
        else if (enabled) sink(prefix + message);
    }

    private sealed class Scope(Action<string>? previous) : IDisposable
    {
        public void Dispose() => Captured.Value = previous;
    }
}
