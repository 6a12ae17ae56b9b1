using System.Diagnostics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Tests;

/// <summary>Runs the built program (HideSeek.dll, copied next to the tests) as a child process.</summary>
internal static class DesktopProcess
{
    public static readonly string ProgramPath = Path.Combine(AppContext.BaseDirectory, "HideSeek.dll");
    /// <summary>The developer tool (the balance verb), copied next to the tests as well.</summary>
    public static readonly string ToolPath = Path.Combine(AppContext.BaseDirectory, "HideSeek.Tools.dll");

    /// <summary>True when xvfb-run is on the PATH.</summary>
    public static bool hasXvfb => FindOnPath("xvfb-run") != null;

    /// <summary>Runs the program (or <paramref name="program"/>) with <paramref name="args"/>, under xvfb-run when asked; gives up after two minutes.</summary>
    public static (int exitCode, string output, string errors) Run(IEnumerable<string> args, bool underXvfb, Action<ProcessStartInfo>? adjust = null, string? program = null)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (underXvfb)
        {
            start.FileName = FindOnPath("xvfb-run") ?? throw new InvalidOperationException("xvfb-run is not installed");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        else start.FileName = "dotnet";
        start.ArgumentList.Add(program ?? ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        adjust?.Invoke(start);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish within two minutes");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
