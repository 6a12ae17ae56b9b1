using System.Text;

namespace HideSeek.Engine.Storage;

/// <summary>Reads a whole text file only when it is no larger than a limit, never reading past the limit.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The text of <paramref name="path"/> (UTF-8 unless a byte-order mark says otherwise); a
    /// <see cref="FileTooLargeException"/> when it holds more than <paramref name="maxBytes"/> bytes.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > maxBytes) throw new FileTooLargeException(path, stream.Length, maxBytes);
        // A pipe or device tells no length: read one byte past the limit and stop there.
        var bytes = new byte[maxBytes + 1];
        int filled = 0, read;
        while (filled < bytes.Length && (read = stream.Read(bytes, filled, bytes.Length - filled)) > 0) filled += read;
        if (filled > maxBytes) throw new FileTooLargeException(path, null, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes, 0, filled), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
