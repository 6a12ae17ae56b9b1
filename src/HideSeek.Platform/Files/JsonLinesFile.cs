using System.Text;
using HideSeek.Engine.Core;

namespace HideSeek.Platform.Files;

/// <summary>
/// An append-only file of one JSON record per line. Each line goes to the operating system in one write
/// and is flushed before <see cref="Append"/> returns, so a killed process leaves every finished line whole.
/// While the file cannot be written, lines wait in memory, oldest first, up to <see cref="capacity"/>
/// (the oldest are dropped past it) and go out in order as soon as a write succeeds again.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    private readonly object _gate = new();
    private readonly Queue<string> _waiting = new();
    private FileStream? _stream;
    private bool _failing;

    /// <summary>A file at <paramref name="path"/> (created with its folder on the first write) keeping at most <paramref name="capacity"/> unwritten lines.</summary>
    public JsonLinesFile(string path, int capacity)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "at least one line must fit in memory");
        this.path = Path.GetFullPath(path);
        this.capacity = capacity;
    }

    /// <summary>The file's full path.</summary>
    public string path { get; }
    /// <summary>The most lines kept in memory while the file cannot be written.</summary>
    public int capacity { get; }
    /// <summary>Lines waiting for the file to become writable.</summary>
    public int waitingCount { get { lock (_gate) return _waiting.Count; } }
    /// <summary>Lines lost because the memory queue was full.</summary>
    public long droppedCount { get; private set; }

    /// <summary>Appends one line (it must hold no line break); never throws for a file that cannot be written.</summary>
    public void Append(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.Contains('\n') || line.Contains('\r')) throw new ArgumentException("a record is one line", nameof(line));
        lock (_gate)
        {
            if (_waiting.Count == capacity)
            {
                _waiting.Dequeue();
                droppedCount++;
            }
            _waiting.Enqueue(line);
            Drain();
        }
    }

    /// <summary>Closes the file; lines still waiting are lost.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private void Drain()
    {
        try
        {
            _stream ??= Open();
            while (_waiting.Count > 0)
            {
                byte[] bytes = Encoding.UTF8.GetBytes(_waiting.Peek() + "\n");
                _stream.Write(bytes);
                _stream.Flush();
                _waiting.Dequeue();
            }
            if (_failing) Log.Info($"{Path.GetFileName(path)} is writable again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stream?.Dispose();
            _stream = null;
            if (!_failing) Log.Error($"{path} cannot be written ({e.Message}); records wait in memory");
            _failing = true;
        }
    }

    private FileStream Open()
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        DropCutRecord();
        // No buffering of our own: each record is one write call, flushed at once.
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
    }

    /// <summary>
    /// An earlier run killed inside a write leaves a partial record at the end; it is cut back to the last
    /// whole line, so the file only ever holds whole records before its last line.
    /// </summary>
    private void DropCutRecord()
    {
        if (!File.Exists(path)) return;
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        long end = file.Length;
        if (end == 0) return;
        var chunk = new byte[4096];
        long position = end;
        while (position > 0)
        {
            int size = (int)Math.Min(chunk.Length, position);
            position -= size;
            file.Seek(position, SeekOrigin.Begin);
            file.ReadExactly(chunk, 0, size);
            int newline = Array.LastIndexOf(chunk, (byte)'\n', size - 1, size);
            if (newline >= 0)
            {
                long keep = position + newline + 1;
                if (keep != end) file.SetLength(keep);
                return;
            }
        }
        file.SetLength(0);
    }
}
