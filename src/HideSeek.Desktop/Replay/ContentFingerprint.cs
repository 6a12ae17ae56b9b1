using System.Security.Cryptography;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// The files a run's course depends on besides the code: every file of the content folder, and the file
/// the remote configuration serves. Each is named and fingerprinted, so a replay on other data can say which
/// files differ.
/// </summary>
internal static class ContentFingerprint
{
    /// <summary>The name the served remote configuration goes by in the list.</summary>
    public const string RemoteConfigPrefix = "remote configuration ";

    /// <summary>Every file under <paramref name="contentFolder"/> (names relative to it, '/' between folders, in
    /// order) and <paramref name="remoteConfigFile"/> when it exists.</summary>
    public static IReadOnlyList<ContentFile> Of(string contentFolder, string? remoteConfigFile)
    {
        var files = Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
            .Select(path => new ContentFile(Path.GetRelativePath(contentFolder, path).Replace('\\', '/'), Hash(path)))
            .OrderBy(f => f.name, StringComparer.Ordinal)
            .ToList();
        if (remoteConfigFile != null && File.Exists(remoteConfigFile))
            files.Add(new ContentFile(RemoteConfigPrefix + Path.GetFileName(remoteConfigFile), Hash(remoteConfigFile)));
        return files;
    }

    /// <summary>What differs between the recorded files and these, worst first, or an empty list.</summary>
    public static IReadOnlyList<string> Differences(IReadOnlyList<ContentFile> recorded, IReadOnlyList<ContentFile> here)
    {
        var now = here.ToDictionary(f => f.name, f => f.hash, StringComparer.Ordinal);
        var then = recorded.ToDictionary(f => f.name, f => f.hash, StringComparer.Ordinal);
        var changes = new List<string>();
        foreach (var file in recorded)
        {
            if (!now.TryGetValue(file.name, out var hash)) changes.Add($"{file.name} is missing here");
            else if (hash != file.hash) changes.Add($"{file.name} differs");
        }
        foreach (var file in here)
            if (!then.ContainsKey(file.name)) changes.Add($"{file.name} is new here");
        return changes;
    }

    private static string Hash(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(stream), 0, 8);
    }
}
