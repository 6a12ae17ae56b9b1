/*
 * Checks how parsed spans are broken into lines of positioned pieces, and when a Text component
 * lays itself out again. Lay parses a source and builds a layout with FixedAdvance, whose simple
 * widths let the expected breaks be worked out by hand, and Lines joins the pieces of each line
 * for comparison. The Text tests use the same measurer's call counter to tell a reused layout from
 * a new one.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character is half the font size wide: easy widths to reason about.</summary>
    private sealed class FixedAdvance : ITextMeasurer
    {
        /// <summary>
        /// Counts the measurements, so a count that stays the same across GetLayout shows that the
        /// cached layout was used.
        /// </summary>
        public int calls;
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            calls++;
            return text.Length * fontSize * 0.5f;
        }
    }

    private static TextLayout Lay(string source, float maxWidth, bool wrap = true)
    {
        var spans = new List<TextSpan>();
        RichText.Parse(source, spans);
        return TextLayout.Build(spans, 20f, maxWidth, wrap, new FixedAdvance());
    }

    /// <summary>
    /// Joins pieces without separators, so spaces at a wrap or between colours show up in the
    /// result exactly as the layout kept them.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        layout.lines.Select(l => string.Concat(l.pieces.Select(p => p.text))).ToArray();

    /// <summary>
    /// At size 20, "the quick" takes 90 of 100 pixels and adding " brown" would need 150, so the
    /// line breaks there. In the last row "05 /" takes 40 of 45, which keeps the slash on the first
    /// line despite the colour change.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]   // 10 px per character
    [InlineData("the quick brown fox", 1000f, new[] { "the quick brown fox" })]
    [InlineData("abcdefghijklmn", 50f, new[] { "abcde", "fghij", "klmn" })]          // a word too long breaks anywhere
    [InlineData("one\n\ntwo", 1000f, new[] { "one", "", "two" })]
    [InlineData("<color=red>05</color> / 10", 45f, new[] { "05 /", "10" })]          // a colour change is no break point
    public void LinesWrapAtSpaces(string source, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Lay(source, width)));
    }

    [Fact]
    public void WidthsIgnoreTrailingSpacesAndColoursKeepTheirPlace()
    {
        var layout = Lay("<color=red>Ann</color> has been", 75f);
        Assert.Equal(new[] { "Ann has", "been" }, Lines(layout));
        var first = layout.lines[0];
        // "Ann has" is 7 characters, 70 pixels. Counting the space before "been" would give 80,
        // more than the 75 allowed.
        Assert.Equal(70f, first.width, 3);
        Assert.Equal(2, first.pieces.Count);
        Assert.NotNull(first.pieces[0].color);
        Assert.Equal(30f, first.pieces[1].x, 3); // " has" starts after "Ann"
        Assert.Equal(40f, layout.lines[1].width, 3);
        // Each line is 24 high at font size 20.
        Assert.Equal(2 * 24f, layout.height, 3);
    }

    [Fact]
    public void NoWrapKeepsOneLinePerBreak()
    {
        // The width of 10 would fit a single character, so the long first line shows that only the
        // line break splits the text.
        Assert.Equal(new[] { "a long line that overflows", "x" }, Lines(Lay("a long line that overflows\nx", 10f, wrap: false)));
    }

    [Fact]
    public void TextReusesItsLayoutUntilSomethingChanges()
    {
        var text = new Scene().CreateGameObject("Label").AddComponent<Text>();
        text.text = "<color=green>06</color> / 12";
        Assert.Equal("06 / 12", text.plainText);
        var measurer = new FixedAdvance();
        var first = text.GetLayout(measurer, 20f, 200f);
        int measured = measurer.calls;
        // The same measurer, size and width must return the very same object, not just an equal
        // layout.
        Assert.Same(first, text.GetLayout(measurer, 20f, 200f));
        text.color = HideSeek.Engine.Rendering.Color.red; // colour alone does not lay the text out again
        text.GetLayout(measurer, 20f, 200f);
        Assert.Equal(measured, measurer.calls);
        // A new font size does force a new layout, which the higher call count confirms.
        Assert.Equal(24f, text.GetLayout(measurer, 24f, 200f).fontSize);
        Assert.True(measurer.calls > measured);
        text.text = "07 / 12";
        Assert.Equal("07 / 12", Lines(text.GetLayout(measurer, 24f, 200f))[0]);
    }

    [Fact]
    public void Characters_set_into_a_label_read_back_as_text_and_lay_out_as_a_string_would()
    {
        var label = new Scene().CreateGameObject("Readout").AddComponent<Text>();
        var measurer = new FixedAdvance();
        label.SetText("<color=red>59.97</color> FPS");
        // The text reads back with its tags, while the layout below shows only the visible
        // characters.
        Assert.Equal("<color=red>59.97</color> FPS", label.text);
        var layout = label.GetLayout(measurer, 20f, 500f);
        Assert.Equal(new[] { "59.97 FPS" }, Lines(layout));
        Assert.NotNull(layout.lines[0].pieces[0].color);

        int measured = measurer.calls;
        label.SetText("<color=red>59.97</color> FPS"); // the same characters: nothing to lay out again
        label.GetLayout(measurer, 20f, 500f);
        Assert.Equal(measured, measurer.calls);

        label.SetText("60.01 FPS"); // the buffer is reused: the layout follows what it now holds
        Assert.Equal(new[] { "60.01 FPS" }, Lines(label.GetLayout(measurer, 20f, 500f)));
        // Assigning text after SetText must replace the characters held in the buffer, for the
        // layout as well.
        label.text = "plain";
        Assert.Equal(new[] { "plain" }, Lines(label.GetLayout(measurer, 20f, 500f)));
        label.SetText("");
        Assert.True(label.isEmpty);
        Assert.Equal("", label.text);
    }

    [Theory]
    [InlineData("a  b")]                                 // two spaces: "b" after both
    [InlineData("<color=red>Ann</color>  <b>x</b> y")]
    [InlineData("<color=red>05</color> / 10")]
    [InlineData("a<i>b</i>c d")]                          // a tag that only leaves the text splits nothing visible
    [InlineData("abcdefghijklmn op")]
    public void Every_piece_is_as_wide_as_its_characters_and_starts_where_the_last_ended(string source)
    {
        var measurer = new FixedAdvance();
        // The width of 50 fits five characters, so the longer sources also wrap, and x starts
        // again from 0 on each line. A gap or overlap between neighbouring pieces fails the first
        // assert.
        foreach (var line in Lay(source, 50f).lines)
        {
            float x = 0f;
            foreach (var piece in line.pieces)
            {
                Assert.Equal(x, piece.x, 3);
                Assert.Equal(measurer.MeasureWidth(piece.chars, 20f, piece.bold), piece.width, 3);
                x = piece.x + piece.width;
            }
        }
    }

    [Fact]
    public void A_label_whose_text_changes_is_laid_out_again_without_allocating()
    {
        var text = new Scene().CreateGameObject("Clock").AddComponent<Text>();
        // What the HUD shows: the clock each second, a coloured counter, a line that wraps and one that breaks a word.
        string[] shown = Enumerable.Range(0, 60).Select(s => $"00:{s:00}")
            .Concat(new[] { "<color=red>05</color> / 10", "<color=green>06</color> / 10", "Tom and <b>Ann</b> have been found", "abcdefghijklmnopqrstuvwxyz" })
            .ToArray();
        var measurer = new FixedAdvance();
        void ShowAll()
        {
            foreach (var s in shown)
            {
                text.text = s;
                text.GetLayout(measurer, 20f, 120f);
            }
        }

        ShowAll(); // the layout's lists grow to what these texts need
        // The counter covers this thread only, so work on other threads does not disturb it. Ten
        // rounds over 64 texts must then add no bytes at all.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++) ShowAll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // This check comes after the measurement because Lines allocates. At 120 pixels a line
        // holds 12 characters, so 26 letters split into 12, 12 and 2.
        Assert.Equal(new[] { "abcdefghijkl", "mnopqrstuvwx", "yz" }, Lines(text.GetLayout(measurer, 20f, 120f)));
    }
}
