using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Bench;

/// <summary>What a HUD label costs the window when its text changes: the clock turning over a second, a
/// coloured counter, and a frame-rate readout written into the label's own characters. Each call lays the
/// label out again, as the painter does on the frame the text changes.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    /// <summary>Every character half the font size wide: the layout's own cost, without a font.</summary>
    private sealed class FixedAdvance : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
    }

    private readonly FixedAdvance _measurer = new();
    private readonly string[] _clock = Enumerable.Range(0, 60).Select(s => $"00:{s:00}").ToArray();
    private readonly string[] _counter = Enumerable.Range(0, 11).Select(n => $"<color={(n < 6 ? "red" : "green")}>{n:00}</color> / 10").ToArray();
    private Text _label = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup() => _label = new Scene().CreateGameObject("Label").AddComponent<Text>();

    [Benchmark]
    public int ClockTurnsOver()
    {
        _label.text = _clock[_tick++ % _clock.Length];
        return _label.GetLayout(_measurer, 32f, 200f).lines.Count;
    }

    [Benchmark]
    public int CounterChanges()
    {
        _label.text = _counter[_tick++ % _counter.Length];
        return _label.GetLayout(_measurer, 32f, 200f).lines.Count;
    }

    [Benchmark]
    public int ReadoutWrittenIntoTheLabel()
    {
        Span<char> readout = stackalloc char[16];
        (59.5 + (_tick++ % 100) * 0.01).TryFormat(readout, out int n, "0.00", System.Globalization.CultureInfo.InvariantCulture);
        " FPS".CopyTo(readout[n..]);
        _label.SetText(readout[..(n + 4)]);
        return _label.GetLayout(_measurer, 20f, 124f).lines.Count;
    }
}
