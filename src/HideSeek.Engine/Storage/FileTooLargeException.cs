using System.Globalization;

namespace HideSeek.Engine.Storage;

/// <summary>A file too large to be read whole; the message says how large and the limit.</summary>
public sealed class FileTooLargeException(string path, long? length, int maxBytes) : IOException(Describe(length, maxBytes))
{
    /// <summary>The file refused.</summary>
    public string path { get; } = path;

    private static string Describe(long? length, int maxBytes)
    {
        string most = maxBytes.ToString(CultureInfo.InvariantCulture);
        string size = length is { } n ? n.ToString(CultureInfo.InvariantCulture) : "more than " + most;
        return $"{size} bytes, at most {most} allowed";
    }
}
