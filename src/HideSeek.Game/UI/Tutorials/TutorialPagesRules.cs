using System.Globalization;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>The rules of content/tutorials/pages.json: enough pages for every tutorial, one-line captions, and
/// shapes that are drawable and lie inside the picture.</summary>
public static class TutorialPagesRules
{
    /// <summary>Longest caption, in letters without tags, that still fits on one line of the page.</summary>
    public const int MaxCaptionLength = 40;

    /// <summary>Reports every broken rule of <paramref name="content"/> at <paramref name="at"/>.</summary>
    public static void Check(ContentScope at, TutorialPages content)
    {
        var pages = at.Field("pages");
        pages.Count(content.pages, TutorialFirstTime.MinimumPages, ContentLimits.MaxTutorialPages);
        if (content.pages.Count > ContentLimits.MaxTutorialPages) return;
        for (int i = 0; i < content.pages.Count; i++)
        {
            var page = content.pages[i];
            var scope = pages.Item(i);
            if (!scope.NotNull(page)) continue;
            CheckCaption(scope.Field("caption"), page.caption);
            var shapes = scope.Field("shapes");
            if (!shapes.Count(page.shapes, 1, ContentLimits.MaxShapesPerPage) && page.shapes.Count > ContentLimits.MaxShapesPerPage) continue;
            for (int j = 0; j < page.shapes.Count; j++)
            {
                var shape = shapes.Item(j);
                if (shape.NotNull(page.shapes[j])) CheckShape(shape, page.shapes[j]);
            }
        }
    }

    private static void CheckCaption(ContentScope at, string caption)
    {
        if (!at.Required(caption)) return;
        if (caption.Contains('\n')) at.Fail("a caption is one line");
        int length = RichText.Strip(caption).Length;
        if (length > MaxCaptionLength) at.Fail($"{length} letters, at most {MaxCaptionLength} fit on one line");
        CheckKeyNames(at, caption);
    }

    // "{Hide}" shows the player's hide key; a brace that names no action would show as written.
    private static void CheckKeyNames(ContentScope at, string words)
    {
        if (!Widgets.KeyHint.NamesOnlyActions(words))
            at.Fail($"\"{words}\" names no action in braces (Move, {string.Join(", ", Enum.GetNames<Options.InputAction>())})");
    }

    private static void CheckShape(ContentScope at, TutorialShape shape)
    {
        if ((shape.sprite is null) == (shape.text is null))
            at.Fail("a shape has either a sprite or a text, not both or neither");
        if (shape.sprite is { } sprite && !IsSprite(sprite))
            at.Field("sprite").Fail($"'{sprite}' is not a sprite ({string.Join(", ", Sprites().Select(s => s.Length == 0 ? "\"\"" : s))})");
        if (shape.text is { } text && string.IsNullOrWhiteSpace(text)) at.Field("text").Fail("empty, a text shape needs letters");
        else if (shape.text is { } named && !Widgets.KeyHint.NamesOnlyActions(named)) CheckKeyNames(at.Field("text"), named);
        else if (shape.text is { Length: > ContentLimits.MaxShapeText }) at.Field("text").Fail($"{shape.text.Length} letters, at most {ContentLimits.MaxShapeText} allowed");
        // A cone's circle may be twice the picture: only the wedge above its centre is drawn.
        bool sized = Size(at.Field("width"), shape.width, 2f * TutorialPage.PictureWidth)
            & Size(at.Field("height"), shape.height, 2f * TutorialPage.PictureHeight);
        if (sized) Inside(at, Drawn(shape));
        try { Color.FromHex(shape.color); }
        catch (FormatException e) { at.Field("color").Fail(e.Message); }
        if (!(shape.fill > 0f && shape.fill <= 1f)) at.Field("fill").Fail($"{Show(shape.fill)}, must be above 0 and at most 1");
    }

    /// <summary>The sprite names a page may use: the plain shapes and the game's icons.</summary>
    public static IEnumerable<string> Sprites() => UiSprites.shapes.Concat(GameIcons.all);

    private static bool IsSprite(string name) => UiSprites.shapes.Contains(name) || GameIcons.all.Contains(name);

    /// <summary>The part of the picture a shape covers: its box, or for a pie of at most a quarter turn only
    /// the slice of the box's upper half on the side it sweeps to.</summary>
    public static (float left, float bottom, float right, float top) Drawn(TutorialShape shape)
    {
        float halfW = shape.width / 2f, halfH = shape.height / 2f;
        if (shape.sprite is null || shape.fill > 0.25f) return (shape.x - halfW, shape.y - halfH, shape.x + halfW, shape.y + halfH);
        float reach = halfW * MathF.Sin(shape.fill * MathF.Tau);
        return shape.clockwise
            ? (shape.x, shape.y, shape.x + reach, shape.y + halfH)
            : (shape.x - reach, shape.y, shape.x, shape.y + halfH);
    }

    private static void Inside(ContentScope at, (float left, float bottom, float right, float top) drawn)
    {
        // Half a unit of slack keeps shapes that just touch an edge from failing on rounding.
        const float slack = 0.5f;
        if (drawn.left >= -slack && drawn.bottom >= -slack && drawn.right <= TutorialPage.PictureWidth + slack && drawn.top <= TutorialPage.PictureHeight + slack) return;
        at.Fail($"drawn from ({Show(drawn.left)}, {Show(drawn.bottom)}) to ({Show(drawn.right)}, {Show(drawn.top)}), " +
            $"must stay inside the picture (0, 0) to ({Show(TutorialPage.PictureWidth)}, {Show(TutorialPage.PictureHeight)})");
    }

    private static bool Size(ContentScope at, float value, float limit) =>
        (value > 0f && value <= limit) || at.Fail($"{Show(value)}, must be above 0 and at most {Show(limit)}");

    private static string Show(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
