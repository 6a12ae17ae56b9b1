namespace HideSeek.Desktop.Replay;

/// <summary>
/// Writes a replay as the run goes, into a side file that becomes the named file only once the end record
/// is written, so a run that dies leaves no half-written replay behind.
/// </summary>
internal sealed class ReplayWriter : IDisposable
{
    private const string PartialSuffix = ".partial";

    private readonly string _path, _partial;
    private readonly BinaryWriter _writer;
    private int _frames;
    private bool _finished;

    private ReplayWriter(string path, BinaryWriter writer)
    {
        _path = path;
        _partial = SideFile(path);
        _writer = writer;
    }

    /// <summary>The file a replay for <paramref name="path"/> is written in until it is finished.</summary>
    public static string SideFile(string path) => path + PartialSuffix;

    /// <summary>Starts a replay at <paramref name="path"/> with <paramref name="header"/>; throws <see cref="IOException"/> when it cannot be written.</summary>
    public static ReplayWriter Create(string path, ReplayHeader header)
    {
        string full = Path.GetFullPath(path);
        try
        {
            var writer = new BinaryWriter(new FileStream(SideFile(full), FileMode.Create, FileAccess.Write, FileShare.None));
            var replay = new ReplayWriter(full, writer);
            replay.WriteHeader(header);
            return replay;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"the replay file '{path}' cannot be written: {e.Message}", e);
        }
    }

    /// <summary>Appends one frame.</summary>
    public void Write(ReplayFrame frame)
    {
        var w = _writer;
        w.Write(ReplayFormat.FrameTag);
        w.Write(frame.deltaTime);
        w.Write(frame.applicationPaused);
        w.Write(frame.mainThreadRuns);
        w.Write(frame.clockTicks);
        w.Write(frame.screenWidth);
        w.Write(frame.screenHeight);
        WriteBits(frame.keys);
        w.Write(frame.mousePosition.X);
        w.Write(frame.mousePosition.Y);
        w.Write(frame.mouseScrollDelta);
        WriteBits(frame.mouseButtons);
        w.Write(frame.gamepadConnected);
        w.Write(frame.gamepadLeftStick.X);
        w.Write(frame.gamepadLeftStick.Y);
        WriteBits(frame.padButtons);
        _frames++;
    }

    /// <summary>Writes the end record with the state the run ended in and puts the file in place; when the place
    /// has become something other than a regular file, or the move fails, throws <see cref="IOException"/> and
    /// keeps the finished replay in the side file.</summary>
    public void Finish(string endHash)
    {
        _writer.Write(ReplayFormat.EndTag);
        _writer.Write(_frames);
        _writer.Write(endHash);
        _writer.Flush();
        ((FileStream)_writer.BaseStream).Flush(flushToDisk: true);
        _writer.Dispose();
        _finished = true;
        string kind = FileKind.Of(_path);
        if (kind != FileKind.Absent && kind != FileKind.Regular)
            throw new IOException($"{_path} became {kind} during the run; the replay is kept in {_partial}");
        try
        {
            File.Move(_partial, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the replay could not be put at {_path} ({e.Message}); it is kept in {_partial}", e);
        }
    }

    /// <summary>Closes the file; an unfinished replay is removed.</summary>
    public void Dispose()
    {
        if (_finished) return;
        _writer.Dispose();
        try { File.Delete(_partial); }
        catch (IOException) { }
    }

    private void WriteHeader(ReplayHeader header)
    {
        var w = _writer;
        w.Write(ReplayFormat.Magic);
        w.Write(ReplayFormat.Version);
        w.Write(header.build);
        w.Write(header.seed);
        w.Write(header.autoplay ?? "");
        w.Write(header.map ?? ReplayFormat.None);
        w.Write(header.boss ?? "");
        w.Write(header.showcase ?? "");
        w.Write(header.tutorial ?? ReplayFormat.None);
        WriteList(header.press);
        WriteList(header.sampleAds);
        w.Write(header.offline);
        w.Write(header.networkReachable);
        w.Write(header.culture);
        w.Write(header.services);
        w.Write(header.appConfig);
        w.Write(ReplayFrame.KeyCount);
        w.Write(ReplayFrame.MouseButtons.Length);
        w.Write(ReplayFrame.PadButtonCount);
        w.Write(header.content.Count);
        foreach (var file in header.content)
        {
            w.Write(file.name);
            w.Write(file.hash);
        }
        w.Write(header.store.Count);
        foreach (var entry in header.store)
        {
            w.Write(entry.key);
            if (entry.number is int n)
            {
                w.Write(ReplayFormat.NumberEntry);
                w.Write(n);
            }
            else
            {
                w.Write(ReplayFormat.TextEntry);
                w.Write(entry.text ?? "");
            }
        }
    }

    private void WriteList(IReadOnlyList<string>? items)
    {
        _writer.Write(items?.Count ?? ReplayFormat.None);
        foreach (var item in items ?? []) _writer.Write(item);
    }

    private void WriteBits(bool[] bits)
    {
        for (int i = 0; i < bits.Length; i += 8)
        {
            byte b = 0;
            for (int j = 0; j < 8 && i + j < bits.Length; j++)
                if (bits[i + j]) b |= (byte)(1 << j);
            _writer.Write(b);
        }
    }
}
