namespace HideSeek.Engine.Core;

/// <summary>Diagnostic log lines behind one global switch; off by default, as the game ships.</summary>
public static class Log
{
    /// <summary>When false, <see cref="Info"/> and <see cref="Error"/> print nothing.</summary>
    public static bool enabled { get; set; }

    /// <summary>Where lines go; standard error unless a host or test redirects it.</summary>
    public static Action<string> sink { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>An informational line.</summary>
    public static void Info(string message)
    {
        if (enabled) sink("[info] " + message);
    }

    /// <summary>An error line (still behind the switch: the shipped game logs nothing).</summary>
    public static void Error(string message)
    {
        if (enabled) sink("[error] " + message);
    }
}
