namespace HideSeek.Desktop.Tests;

/// <summary>A table of window tests, run where <see cref="XvfbFactAttribute"/> would run.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute() => Skip = XvfbFactAttribute.WhyNot();
}
