using System.Globalization;

namespace HideSeek.Desktop.Diagnostics;

/// <summary>
/// A line of text built in a reused character buffer, for figures written while they are being measured.
/// Each number is formatted by its own TryFormat: an interpolated handler would box it until the JIT
/// optimises the handler, so the first half-minute of lines would allocate.
/// </summary>
internal sealed class LineBuffer
{
    private readonly char[] _chars;
    private int _length;

    public LineBuffer(int capacity) => _chars = new char[capacity];

    /// <summary>The line so far.</summary>
    public ReadOnlySpan<char> line => _chars.AsSpan(0, _length);

    /// <summary>Starts a new line.</summary>
    public LineBuffer Clear()
    {
        _length = 0;
        return this;
    }

    /// <summary>Adds text; what does not fit is cut off.</summary>
    public LineBuffer Add(ReadOnlySpan<char> text)
    {
        int n = Math.Min(text.Length, _chars.Length - _length);
        text[..n].CopyTo(_chars.AsSpan(_length));
        _length += n;
        return this;
    }

    /// <summary>Adds a whole number in the invariant culture.</summary>
    public LineBuffer Add(long value)
    {
        if (value.TryFormat(_chars.AsSpan(_length), out int n, default, CultureInfo.InvariantCulture)) _length += n;
        return this;
    }

    /// <summary>Adds a number in <paramref name="format"/> and the invariant culture.</summary>
    public LineBuffer Add(double value, string format)
    {
        if (value.TryFormat(_chars.AsSpan(_length), out int n, format, CultureInfo.InvariantCulture)) _length += n;
        return this;
    }
}
