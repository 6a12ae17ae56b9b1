namespace HideSeek.Engine.Storage;

/// <summary>Where the game keeps its saved data: $XDG_DATA_HOME/hideseek, else ~/.local/share/hideseek.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's data home.</summary>
    public const string AppName = "hideseek";

    /// <summary>
    /// <paramref name="overrideDir"/> when given, else the user's data folder read from
    /// <paramref name="environment"/> (the process environment when null). A relative XDG_DATA_HOME is
    /// ignored, as the XDG rules say.
    /// </summary>
    public static string Resolve(string? overrideDir = null, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        environment ??= Environment.GetEnvironmentVariable;

        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, AppName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new StorageException("no data folder: neither XDG_DATA_HOME nor HOME is set; pass a data folder explicitly");
        return Path.Combine(home, ".local", "share", AppName);
    }
}
