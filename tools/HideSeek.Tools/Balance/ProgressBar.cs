using System.Diagnostics;

namespace HideSeek.Tools.Balance;

/// <summary>
/// The balance run's progress on the terminal: one bar redrawn in place on a terminal, a line per tenth
/// when the output goes to a file or a pipe. Safe to call from the job threads.
/// </summary>
internal sealed class ProgressBar
{
    private const int Width = 30;

    private readonly TextWriter _output;
    private readonly bool _terminal;
    private readonly int _total, _jobs;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Lock _gate = new();
    private int _done, _jobsDone, _lastTenth = -1;

    public ProgressBar(TextWriter output, bool terminal, int totalLevels, int jobs)
    {
        _output = output;
        _terminal = terminal;
        _total = totalLevels;
        _jobs = jobs;
    }

    public void LevelDone()
    {
        lock (_gate)
        {
            _done++;
            Draw();
        }
    }

    public void JobDone()
    {
        lock (_gate)
        {
            _jobsDone++;
            Draw();
        }
    }

    /// <summary>Ends the bar: its line on a terminal, the final count elsewhere.</summary>
    public void Finish()
    {
        lock (_gate) _output.WriteLine(_terminal ? "" : Text(_done, _total, _jobsDone, _jobs, _clock.Elapsed));
    }

    /// <summary>The bar's text for <paramref name="done"/> of <paramref name="total"/> levels after <paramref name="elapsed"/>.</summary>
    public static string Text(int done, int total, int jobsDone, int jobs, TimeSpan elapsed)
    {
        double part = total == 0 ? 1 : (double)done / total;
        int filled = (int)(part * Width);
        string left = done == 0 || done >= total ? "" : $", about {Clock(elapsed * ((total - done) / (double)done))} left";
        return $"[{new string('#', filled)}{new string('-', Width - filled)}] {done}/{total} levels, {jobsDone}/{jobs} processes, {Clock(elapsed)}{left}";
    }

    private void Draw()
    {
        string text = Text(_done, _total, _jobsDone, _jobs, _clock.Elapsed);
        if (_terminal)
        {
            _output.Write("\r" + text + "   "); // the spaces wipe a longer line before
            return;
        }
        int tenth = _total == 0 ? 10 : _done * 10 / _total;
        if (tenth == _lastTenth) return;
        _lastTenth = tenth;
        _output.WriteLine(text);
    }

    private static string Clock(TimeSpan t) => $"{(int)t.TotalMinutes:00}:{t.Seconds:00}";
}
