namespace HideSeek.Engine.UI;

/// <summary>Measures text in a font: the desktop measures with its loaded font, tests with a fixed advance.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
}
