/*
 * Checks how RichText turns tagged source into spans, strips tags to plain text and reads colour
 * values. Parse fills a list given by the caller, and each span carries its text, an optional
 * colour, a bold flag or a line break. Markup that is not understood stays visible as text instead
 * of failing, so the expected strings show exactly which tags are consumed.
 */
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

public class RichTextTests
{
    private static List<TextSpan> Parse(string source)
    {
        var spans = new List<TextSpan>();
        RichText.Parse(source, spans);
        return spans;
    }

    [Fact]
    public void ColourTagsColourTheirTextAndNest()
    {
        var spans = Parse("<color=red>05</color> / 10 <color=#0000ff>Blue <color=#ff69b480>pink</color>!</color>");
        Assert.Equal(
            new[] { "05", " / 10 ", "Blue ", "pink", "!" },
            spans.Select(s => s.text));
        Assert.Equal(new Color(1f, 0f, 0f), spans[0].color);
        // A null colour means that no colour tag is open, which leaves the choice to whoever draws
        // the text.
        Assert.Null(spans[1].color);
        Assert.Equal(new Color(0f, 0f, 1f), spans[2].color);
        Assert.Equal(Color.FromBytes(0xff, 0x69, 0xb4, 0x80), spans[3].color);
        Assert.Equal(new Color(0f, 0f, 1f), spans[4].color); // the outer colour resumes
    }

    /// <summary>
    /// Names match in any case, quotes around a value are dropped, and a three-digit value doubles
    /// each digit, so #fa0 reads as ffaa00.
    /// </summary>
    [Theory]
    [InlineData("green", 0x00, 0x80, 0x00)]
    [InlineData("GREEN", 0x00, 0x80, 0x00)]
    [InlineData("orange", 0xff, 0xa5, 0x00)]
    [InlineData("#fa0", 0xff, 0xaa, 0x00)]
    [InlineData("#800080", 0x80, 0x00, 0x80)]
    [InlineData("\"#00ff00\"", 0x00, 0xff, 0x00)]
    public void ColourValuesParse(string value, int r, int g, int b)
    {
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b), RichText.ParseColor(value));
    }

    [Theory]
    [InlineData("a <size=40>b</size>", "a <size=40>b</size>")]   // unknown tags stay as written
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]                         // stray brackets stay
    [InlineData("<color=nope>x</color>", "<color=nope>x")]         // a bad colour is no tag, the closer still is
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<color=red>never closed", "never closed")]
    [InlineData("</color>extra closer", "extra closer")]
    [InlineData("<b>Bold</b> <i>it</i>", "Bold it")]
    [InlineData("<color=red>Ann</color> \n has been found", "Ann \n has been found")]
    [InlineData("line\r\nbreak", "line\nbreak")]
    public void StrippingShowsWhatAReaderSees(string source, string plain)
    {
        Assert.Equal(plain, RichText.Strip(source));
    }

    [Fact]
    public void LineBreaksAndBoldAreSpans()
    {
        var spans = Parse("<b>Top</b>\nbottom");
        // The break is a span of its own between "Top" and "bottom", which makes three.
        Assert.Equal(3, spans.Count);
        Assert.True(spans[0].bold);
        Assert.True(spans[1].lineBreak);
        Assert.False(spans[2].bold);

        var plain = new List<TextSpan>();
        // With parseTags off the brackets are ordinary characters, so the whole source comes back
        // as one span.
        RichText.Parse("<color=red>x</color>", plain, parseTags: false);
        Assert.Equal("<color=red>x</color>", Assert.Single(plain).text);
    }
}
