namespace HideSeek.Game.UI.Tutorials;

/// <summary>One tutorial page: a picture made of shapes over the page's floor, and a one-line caption under it.</summary>
public sealed class TutorialPage
{
    /// <summary>Width of the picture's frame, in canvas units; shapes are placed inside it.</summary>
    public const float PictureWidth = 440f;
    /// <summary>Height of the picture's frame, in canvas units.</summary>
    public const float PictureHeight = 320f;

    /// <summary>The rule the picture explains, in one line; colour tags allowed.</summary>
    public required string caption { get; init; }
    /// <summary>The picture, back to front.</summary>
    public required List<TutorialShape> shapes { get; init; }
}
