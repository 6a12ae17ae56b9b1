using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>A piece of parsed rich text: characters in one colour, or a line break.</summary>
/// <param name="text">The characters (never a line break).</param>
/// <param name="color">The tag's colour, or null for the text's own colour.</param>
/// <param name="bold">Inside a &lt;b&gt; tag.</param>
/// <param name="lineBreak">This span is a line break and holds no text.</param>
public readonly record struct TextSpan(string text, Color? color, bool bold, bool lineBreak = false);
