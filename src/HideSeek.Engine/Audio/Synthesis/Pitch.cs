using System.Globalization;

namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>Note names to frequencies: "A4" is 440 Hz, "C#5", "Eb3"; equal temperament.</summary>
public static class Pitch
{
    private static readonly int[] Semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    /// <summary>The frequency of a note name or a plain number of hertz; false when it is neither.</summary>
    public static bool TryParse(string text, out float hertz)
    {
        hertz = 0f;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            hertz = number;
            return float.IsFinite(number) && number > 0f;
        }
        if (text.Length < 2) return false;
        char letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G') return false;
        int semitone = Semitones[letter - 'A'], at = 1;
        if (text[at] == '#') { semitone++; at++; }
        else if (text[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(text.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave) || octave is < 0 or > 9)
            return false;
        int midi = 12 * (octave + 1) + semitone;
        hertz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
