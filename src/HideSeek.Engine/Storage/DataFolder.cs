namespace HideSeek.Engine.Storage;

/// <summary>
/// Where an application keeps its saved data, in the system's own place: %LOCALAPPDATA%\&lt;app&gt; on Windows,
/// ~/Library/Application Support/&lt;app&gt; on macOS, $XDG_DATA_HOME/&lt;app&gt; (else ~/.local/share/&lt;app&gt;) on Linux.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// <paramref name="overrideDir"/> when given, else the folder named <paramref name="appName"/> in the
    /// user's data folder on <paramref name="system"/> (this one when null). On Linux the data home is read
    /// from <paramref name="environment"/> (the process environment when null), and a relative XDG_DATA_HOME
    /// is ignored, as the XDG rules say; elsewhere <paramref name="folders"/> (the runtime's own lookup when
    /// null) names it.
    /// </summary>
    public static string Resolve(string appName, string? overrideDir = null, Func<string, string?>? environment = null,
        HostSystem? system = null, Func<Environment.SpecialFolder, string>? folders = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(appName);
        if (Path.GetFileName(appName) != appName || appName is "." or "..")
            throw new ArgumentException($"the application name \"{appName}\" must be a plain folder name", nameof(appName));
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        environment ??= Environment.GetEnvironmentVariable;
        folders ??= Environment.GetFolderPath;

        if ((system ?? HostSystems.current) != HostSystem.Linux)
        {
            string local = folders(Environment.SpecialFolder.LocalApplicationData);
            if (string.IsNullOrEmpty(local))
                throw new StorageException("no data folder: the system names no local application data folder; pass a data folder explicitly");
            return Path.Combine(local, appName);
        }

        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, appName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = folders(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new StorageException("no data folder: neither XDG_DATA_HOME nor HOME is set; pass a data folder explicitly");
        return Path.Combine(home, ".local", "share", appName);
    }

    // Progress, settings records and logs are the player's own: a folder made here is readable by its owner only.
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes <paramref name="dataDir"/> (and any missing parent) private to the user when it does not
    /// exist yet; a folder already there keeps its mode. Throws <see cref="StorageException"/> when it cannot be made.</summary>
    public static void Create(string dataDir)
    {
        try
        {
            if (Directory.Exists(dataDir)) return;
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dataDir);
            else Directory.CreateDirectory(dataDir, Private);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(e is IOException io && IsReadOnlyFileSystem(io)
                ? $"The data folder {dataDir} cannot be created: it is on a read-only file system. Start the game with another data folder."
                : $"The data folder {dataDir} cannot be created: {e.Message}", e);
        }
    }

    /// <summary>Why <paramref name="dataDir"/> refused a write, in one sentence.</summary>
    public static string CannotWrite(string dataDir, IOException e) => IsReadOnlyFileSystem(e)
        ? $"The data folder {dataDir} is on a read-only file system, so nothing could be saved. Start the game with another data folder."
        : $"The data folder {dataDir} cannot be written: {e.Message}";

    // EROFS, as .NET reports it on Linux and macOS.
    private static bool IsReadOnlyFileSystem(IOException e) => !OperatingSystem.IsWindows() && e.HResult == ReadOnlyFileSystemErrno;

    private const int ReadOnlyFileSystemErrno = 30;
}
