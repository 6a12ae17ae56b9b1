using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// A text label in its rectangle: size in canvas units, colour, alignment, wrapping at the rectangle's
/// width, inline colour tags and an optional outline (HUD text over the 3D view).
/// </summary>
public sealed class Text : Graphic
{
    // The characters live in _text, or (after SetText) in _chars, with _text made from them only when read.
    private string? _text = "";
    private char[]? _chars;
    private int _charCount;
    private bool _inBuffer;
    private float _fontSize = 32f;
    private float _outlineWidth;
    private float _lineSpacing = 1f;

    private readonly List<TextSpan> _spans = new();
    private bool _spansStale = true;
    private TextLayout? _layout;
    private bool _layoutStale = true;
    private (float size, float width, bool wrap, bool bold, float spacing, ITextMeasurer? measurer) _layoutKey;

    /// <summary>A label that lets presses through to what lies under it (most labels only decorate).</summary>
    public Text() => raycastTarget = false;

    /// <summary>The text as written, tags included; null reads as empty.</summary>
    public string text
    {
        get => _text ??= new string(_chars!, 0, _charCount);
        set
        {
            value ??= "";
            if (!_inBuffer && value == _text) return;
            _text = value;
            _inBuffer = false;
            _spansStale = true;
        }
    }

    /// <summary>Shows these characters, copied into the label's own buffer: a label that changes every second
    /// (a frame-rate readout) changes without making a string; <see cref="text"/> makes one when read.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(content.Span)) return;
        if (_chars == null || _chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, 2 * (_chars?.Length ?? 16))];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _inBuffer = true;
        _text = null;
        _spansStale = true;
    }

    /// <summary>True when there is no text to show.</summary>
    public bool isEmpty => content.IsEmpty;

    private ReadOnlyMemory<char> content => _inBuffer ? _chars.AsMemory(0, _charCount) : _text.AsMemory();

    /// <summary>The font size in canvas units.</summary>
    public float fontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a font size must be more than 0");
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Drawn in the bold face (the default: it reads better over the scene).</summary>
    public bool bold { get; set; } = true;
    /// <summary>Whether colour and style tags are interpreted.</summary>
    public bool richText
    {
        get => _richText;
        set { if (value != _richText) { _richText = value; _spansStale = true; } }
    }
    private bool _richText = true;
    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool wrap { get; set; } = true;
    /// <summary>The outline's colour.</summary>
    public Color outlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>The outline's thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "an outline width is at least 0");
    }

    /// <summary>Line distance as a multiple of the usual one.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "line spacing must be more than 0");
    }

    /// <summary>The text without its tags, as a reader sees it.</summary>
    public string plainText => RichText.Strip(text);

    /// <summary>The parsed spans of the current text.</summary>
    public IReadOnlyList<TextSpan> spans
    {
        get
        {
            if (_spansStale)
            {
                _spans.Clear();
                RichText.Parse(content, _spans, _richText);
                _spansStale = false;
                _layoutStale = true;
            }
            return _spans;
        }
    }

    /// <summary>The text laid out at <paramref name="pixelSize"/> pixels for a rectangle <paramref name="widthPixels"/>
    /// wide; kept until the text, size or width changes, so steady frames do not lay text out again, and laid
    /// out again in the same layout when they do, so a changing label makes no garbage.</summary>
    public TextLayout GetLayout(ITextMeasurer measurer, float pixelSize, float widthPixels)
    {
        var parsed = spans;
        var key = (pixelSize, widthPixels, wrap, bold, _lineSpacing, (ITextMeasurer?)measurer);
        _layout ??= new TextLayout();
        if (!_layoutStale && _layoutKey == key) return _layout;
        _layout.Fill(parsed, pixelSize, widthPixels, wrap, measurer, _lineSpacing, allBold: bold);
        _layoutKey = key;
        _layoutStale = false;
        return _layout;
    }
}
