namespace HideSeek.Engine.UI;

/// <summary>
/// Rich text broken into lines for a width: words wrap at spaces, a word wider than the line breaks
/// between characters, "\n" always breaks. Positions are pixels from the line's left edge.
/// </summary>
public sealed class TextLayout
{
    /// <summary>One placed run of characters.</summary>
    public readonly record struct Piece(string text, Rendering.Color? color, bool bold, float x, float width);

    /// <summary>One line: its pieces and its width without trailing spaces.</summary>
    public sealed class Line
    {
        /// <summary>The runs on the line, left to right.</summary>
        public List<Piece> pieces { get; } = new();
        /// <summary>The visible width in pixels.</summary>
        public float width { get; internal set; }
    }

    private readonly List<Line> _lines = new();

    /// <summary>The lines from top to bottom (at least one).</summary>
    public IReadOnlyList<Line> lines => _lines;
    /// <summary>The font size the layout was made for, in pixels.</summary>
    public float fontSize { get; }
    /// <summary>Distance between line tops in pixels.</summary>
    public float lineHeight { get; }
    /// <summary>The widest line.</summary>
    public float width { get; private set; }
    /// <summary>All lines stacked.</summary>
    public float height => _lines.Count * lineHeight;

    private TextLayout(float fontSize, float lineHeight)
    {
        this.fontSize = fontSize;
        this.lineHeight = lineHeight;
        _lines.Add(new Line());
    }

    /// <summary>Lays <paramref name="spans"/> out at <paramref name="fontSize"/> pixels; with <paramref name="wrap"/>
    /// off, or an infinite <paramref name="maxWidth"/>, only line breaks start new lines.</summary>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float fontSize, float maxWidth, bool wrap,
        ITextMeasurer measurer, float lineSpacing = 1f)
    {
        ArgumentNullException.ThrowIfNull(spans);
        ArgumentNullException.ThrowIfNull(measurer);
        var layout = new TextLayout(fontSize, fontSize * 1.2f * MathF.Max(0.1f, lineSpacing));
        var builder = new LineBuilder(layout, measurer, fontSize, wrap && float.IsFinite(maxWidth) ? MathF.Max(1f, maxWidth) : float.PositiveInfinity);

        // Words are cut at spaces only, so a word that changes colour halfway stays whole.
        var word = new List<TextSpan>();
        foreach (var span in spans)
        {
            if (span.lineBreak)
            {
                builder.PlaceWord(word);
                builder.NewLine();
                continue;
            }
            int start = 0;
            for (int i = 0; i < span.text.Length; i++)
            {
                if (span.text[i] != ' ') continue;
                if (i > start) word.Add(span with { text = span.text[start..i] });
                builder.PlaceWord(word);
                builder.PlaceSpace(span);
                start = i + 1;
            }
            if (start < span.text.Length) word.Add(span with { text = span.text[start..] });
        }
        builder.PlaceWord(word);
        builder.Finish();
        return layout;
    }

    private sealed class LineBuilder(TextLayout layout, ITextMeasurer measurer, float fontSize, float maxWidth)
    {
        private float _x;
        private float _pendingSpace;
        private TextSpan _spaceStyle;

        private Line current => layout._lines[^1];

        public void NewLine()
        {
            Close();
            layout._lines.Add(new Line());
            _x = 0f;
            _pendingSpace = 0f;
        }

        public void PlaceSpace(TextSpan style)
        {
            // Spaces are placed lazily: a space at the end of a line takes no room there.
            _pendingSpace += measurer.MeasureWidth(" ", fontSize, style.bold);
            _spaceStyle = style;
        }

        public void PlaceWord(List<TextSpan> word)
        {
            if (word.Count == 0) return;
            float wordWidth = 0f;
            foreach (var part in word) wordWidth += measurer.MeasureWidth(part.text, fontSize, part.bold);

            if (current.pieces.Count > 0 && _x + _pendingSpace + wordWidth > maxWidth) NewLine();
            if (current.pieces.Count > 0 && _pendingSpace > 0f)
            {
                Add(new Piece(" ", _spaceStyle.color, _spaceStyle.bold, _x, _pendingSpace));
            }
            _pendingSpace = 0f;

            if (wordWidth <= maxWidth - _x)
            {
                foreach (var part in word) Add(Measure(part));
            }
            else
            {
                // Too long for any line: break between characters.
                foreach (var part in word)
                    foreach (char c in part.text)
                    {
                        var piece = Measure(part with { text = c.ToString() });
                        if (current.pieces.Count > 0 && _x + piece.width > maxWidth) NewLine();
                        Add(piece with { x = _x });
                    }
            }
            word.Clear();
        }

        public void Finish()
        {
            Close();
            foreach (var line in layout._lines) layout.width = MathF.Max(layout.width, line.width);
        }

        private Piece Measure(TextSpan span) => new(span.text, span.color, span.bold, _x, measurer.MeasureWidth(span.text, fontSize, span.bold));

        private void Add(Piece piece)
        {
            var pieces = current.pieces;
            // Neighbours of one style merge so the renderer makes fewer draw calls.
            if (pieces.Count > 0 && pieces[^1].color == piece.color && pieces[^1].bold == piece.bold)
            {
                var last = pieces[^1];
                pieces[^1] = last with { text = last.text + piece.text, width = piece.x + piece.width - last.x };
            }
            else
            {
                pieces.Add(piece with { x = _x });
            }
            _x += piece.width;
        }

        private void Close()
        {
            var line = current;
            float w = 0f;
            foreach (var p in line.pieces) if (p.text != " ") w = MathF.Max(w, p.x + p.width);
            line.width = w;
        }
    }
}
