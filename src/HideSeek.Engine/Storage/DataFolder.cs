namespace HideSeek.Engine.Storage;

/// <summary>Where an application keeps its saved data: $XDG_DATA_HOME/&lt;app&gt;, else ~/.local/share/&lt;app&gt;.</summary>
public static class DataFolder
{
    /// <summary>
    /// <paramref name="overrideDir"/> when given, else the folder named <paramref name="appName"/> in the
    /// user's data home read from <paramref name="environment"/> (the process environment when null). A
    /// relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string Resolve(string appName, string? overrideDir = null, Func<string, string?>? environment = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(appName);
        if (Path.GetFileName(appName) != appName || appName is "." or "..")
            throw new ArgumentException($"the application name \"{appName}\" must be a plain folder name", nameof(appName));
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        environment ??= Environment.GetEnvironmentVariable;

        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, appName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new StorageException("no data folder: neither XDG_DATA_HOME nor HOME is set; pass a data folder explicitly");
        return Path.Combine(home, ".local", "share", appName);
    }
}
