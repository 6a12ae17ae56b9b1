namespace HideSeek.Engine.Storage;

/// <summary>The kinds of system the desktop game runs on, each with its own place for an application's data.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>The system this process runs on.</summary>
public static class HostSystems
{
    /// <summary>Windows, macOS, or Linux for every other Unix (they share the XDG folders).</summary>
    public static HostSystem current { get; } =
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}
