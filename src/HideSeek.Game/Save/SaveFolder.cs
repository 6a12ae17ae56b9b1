using HideSeek.Engine.Storage;

namespace HideSeek.Game.Save;

/// <summary>The game's own names for where its progress lives, and the store opened there.</summary>
public static class SaveFolder
{
    /// <summary>The folder's name under the user's data home.</summary>
    public const string AppName = "hideseek";
    /// <summary>The lock file that keeps a second copy of the game off the same folder.</summary>
    public const string LockFileName = "hideseek.lock";

    /// <summary><paramref name="overrideDir"/> when given, else the game's folder in the user's data home.</summary>
    public static string Resolve(string? overrideDir = null) => DataFolder.Resolve(AppName, overrideDir);

    /// <summary>Opens the game's store in <paramref name="dataDir"/>; see <see cref="SqliteKeyValueStore.Open"/>.</summary>
    public static SqliteKeyValueStore Open(string dataDir, Action<string>? notice = null) =>
        SqliteKeyValueStore.Open(dataDir, notice, LockFileName);
}
