using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>A piece of parsed rich text: a run of the source's characters in one style, or a line break.
/// It points into the source rather than copying, so parsing a changed label makes no strings.</summary>
/// <param name="source">The whole text the span was parsed from (a string, or a label's character buffer).</param>
/// <param name="start">Where its characters begin in <paramref name="source"/>.</param>
/// <param name="length">How many characters it covers (0 for a line break).</param>
/// <param name="color">The tag's colour, or null for the text's own colour.</param>
/// <param name="bold">Inside a &lt;b&gt; tag.</param>
/// <param name="lineBreak">This span is a line break and holds no text.</param>
public readonly record struct TextSpan(ReadOnlyMemory<char> source, int start, int length, Color? color, bool bold, bool lineBreak = false)
{
    /// <summary>The characters, without copying them.</summary>
    public ReadOnlySpan<char> chars => source.Span.Slice(start, length);

    /// <summary>The characters as a new string (for reading; drawing uses <see cref="chars"/>).</summary>
    public string text => chars.ToString();
}
