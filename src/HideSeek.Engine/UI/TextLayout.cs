namespace HideSeek.Engine.UI;

/// <summary>
/// Rich text broken into lines for a width: words wrap at spaces, a word wider than the line breaks
/// between characters, "\n" always breaks. Positions are pixels from the line's left edge. Pieces point
/// into the parsed text, and a layout laid out again reuses its lines, so a label whose text changes
/// (the clock, a counter) is laid out without allocating once its lists have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>One placed run of characters.</summary>
    public readonly record struct Piece(ReadOnlyMemory<char> source, int start, int length, Rendering.Color? color, bool bold, float x, float width)
    {
        /// <summary>The characters, without copying them.</summary>
        public ReadOnlySpan<char> chars => source.Span.Slice(start, length);
        /// <summary>The characters as a new string (for reading; drawing uses <see cref="chars"/>).</summary>
        public string text => chars.ToString();
        /// <summary>Only spaces: room on the line, nothing to draw.</summary>
        public bool isBlank => chars.IsWhiteSpace();
    }

    /// <summary>One line: its pieces and its width without trailing spaces.</summary>
    public sealed class Line
    {
        /// <summary>The runs on the line, left to right.</summary>
        public List<Piece> pieces { get; } = new();
        /// <summary>The visible width in pixels.</summary>
        public float width { get; internal set; }
    }

    private readonly List<Line> _lines = new();
    private readonly Stack<Line> _spareLines = new();
    private readonly LineBuilder _builder;

    /// <summary>The lines from top to bottom (at least one).</summary>
    public IReadOnlyList<Line> lines => _lines;
    /// <summary>The font size the layout was made for, in pixels.</summary>
    public float fontSize { get; private set; }
    /// <summary>Distance between line tops in pixels.</summary>
    public float lineHeight { get; private set; }
    /// <summary>The widest line.</summary>
    public float width { get; private set; }
    /// <summary>All lines stacked.</summary>
    public float height => _lines.Count * lineHeight;

    /// <summary>An empty layout, to be filled by <see cref="Fill"/>.</summary>
    public TextLayout()
    {
        _builder = new LineBuilder(this);
        _lines.Add(new Line());
    }

    /// <summary>Lays <paramref name="spans"/> out at <paramref name="fontSize"/> pixels into a new layout; with
    /// <paramref name="wrap"/> off, or an infinite <paramref name="maxWidth"/>, only line breaks start new lines.</summary>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float fontSize, float maxWidth, bool wrap,
        ITextMeasurer measurer, float lineSpacing = 1f)
    {
        var layout = new TextLayout();
        layout.Fill(spans, fontSize, maxWidth, wrap, measurer, lineSpacing);
        return layout;
    }

    /// <summary>Lays <paramref name="spans"/> out again in this layout, as <see cref="Build"/> would;
    /// <paramref name="allBold"/> sets every span in the bold face.</summary>
    public void Fill(IReadOnlyList<TextSpan> spans, float fontSize, float maxWidth, bool wrap,
        ITextMeasurer measurer, float lineSpacing = 1f, bool allBold = false)
    {
        ArgumentNullException.ThrowIfNull(spans);
        ArgumentNullException.ThrowIfNull(measurer);
        Clear();
        this.fontSize = fontSize;
        lineHeight = fontSize * 1.2f * MathF.Max(0.1f, lineSpacing);
        var builder = _builder;
        builder.Begin(measurer, fontSize, wrap && float.IsFinite(maxWidth) ? MathF.Max(1f, maxWidth) : float.PositiveInfinity, allBold);

        // Words are cut at spaces only, so a word that changes colour halfway stays whole.
        // Indexed: a foreach over the read-only list would box its enumerator.
        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            if (span.lineBreak)
            {
                builder.PlaceWord();
                builder.NewLine();
                continue;
            }
            var chars = span.chars;
            int start = 0;
            for (int i = 0; i < chars.Length; i++)
            {
                if (chars[i] != ' ') continue;
                if (i > start) builder.AddToWord(span, start, i - start);
                builder.PlaceWord();
                builder.PlaceSpace(span, i);
                start = i + 1;
            }
            if (start < chars.Length) builder.AddToWord(span, start, chars.Length - start);
        }
        builder.PlaceWord();
        builder.Finish();
    }

    private void Clear()
    {
        foreach (var line in _lines)
        {
            line.pieces.Clear();
            line.width = 0f;
            _spareLines.Push(line);
        }
        _lines.Clear();
        _lines.Add(_spareLines.Pop());
        width = 0f;
    }

    private void AddLine() => _lines.Add(_spareLines.Count > 0 ? _spareLines.Pop() : new Line());

    /// <summary>The placing state of one <see cref="Fill"/>; kept with its layout so that laying out again allocates nothing.</summary>
    private sealed class LineBuilder(TextLayout layout)
    {
        private readonly List<TextSpan> _word = new();
        private ITextMeasurer? _measurer;
        private float _fontSize, _maxWidth;
        private bool _allBold;
        private float _x;
        private float _pendingSpace;
        // The spaces waiting before the next word: the characters of the last run of them, in their style.
        private TextSpan _spaces;

        private Line current => layout._lines[^1];
        private ITextMeasurer measurer => _measurer!;

        public void Begin(ITextMeasurer measurer, float fontSize, float maxWidth, bool allBold)
        {
            _measurer = measurer;
            _fontSize = fontSize;
            _maxWidth = maxWidth;
            _allBold = allBold;
            _x = 0f;
            _pendingSpace = 0f;
            _spaces = default;
            _word.Clear();
        }

        public void NewLine()
        {
            Close();
            layout.AddLine();
            _x = 0f;
            _pendingSpace = 0f;
        }

        public void AddToWord(in TextSpan span, int offset, int length) =>
            _word.Add(span with { start = span.start + offset, length = length, bold = span.bold || _allBold });

        public void PlaceSpace(in TextSpan span, int offset)
        {
            bool bold = span.bold || _allBold;
            int at = span.start + offset;
            bool continues = _pendingSpace > 0f && _spaces.source.Equals(span.source) && _spaces.start + _spaces.length == at
                && _spaces.color == span.color && _spaces.bold == bold;
            // Spaces are placed lazily: a space at the end of a line takes no room there.
            _pendingSpace += measurer.MeasureWidth(" ", _fontSize, bold);
            _spaces = continues ? _spaces with { length = _spaces.length + 1 } : span with { start = at, length = 1, bold = bold };
        }

        public void PlaceWord()
        {
            var word = _word;
            if (word.Count == 0) return;
            float wordWidth = 0f;
            foreach (var part in word) wordWidth += Measure(part);

            if (current.pieces.Count > 0 && _x + _pendingSpace + wordWidth > _maxWidth) NewLine();
            if (current.pieces.Count > 0 && _pendingSpace > 0f) Add(PieceOf(_spaces, _pendingSpace));
            _pendingSpace = 0f;

            if (wordWidth <= _maxWidth - _x)
            {
                foreach (var part in word) Add(PieceOf(part, Measure(part)));
            }
            else
            {
                // Too long for any line: break between characters.
                foreach (var part in word)
                    for (int i = 0; i < part.length; i++)
                    {
                        var letter = part with { start = part.start + i, length = 1 };
                        float w = Measure(letter);
                        if (current.pieces.Count > 0 && _x + w > _maxWidth) NewLine();
                        Add(PieceOf(letter, w));
                    }
            }
            word.Clear();
        }

        public void Finish()
        {
            Close();
            foreach (var line in layout._lines) layout.width = MathF.Max(layout.width, line.width);
            _measurer = null;
        }

        private float Measure(in TextSpan span) => measurer.MeasureWidth(span.chars, _fontSize, span.bold);

        private Piece PieceOf(in TextSpan span, float width) => new(span.source, span.start, span.length, span.color, span.bold, _x, width);

        private void Add(Piece piece)
        {
            var pieces = current.pieces;
            // Neighbours of one style that follow each other in the text merge, so the renderer makes fewer draw calls.
            if (pieces.Count > 0 && pieces[^1] is var last && last.color == piece.color && last.bold == piece.bold
                && last.source.Equals(piece.source) && last.start + last.length == piece.start)
            {
                pieces[^1] = last with { length = last.length + piece.length, width = piece.x + piece.width - last.x };
            }
            else
            {
                pieces.Add(piece);
            }
            _x += piece.width;
        }

        private void Close()
        {
            var line = current;
            float w = 0f;
            foreach (var p in line.pieces) if (!p.isBlank) w = MathF.Max(w, p.x + p.width);
            line.width = w;
        }
    }
}
