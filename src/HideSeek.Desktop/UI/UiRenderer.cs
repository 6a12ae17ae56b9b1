using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using Raylib_cs;
using EngineColor = HideSeek.Engine.Rendering.Color;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Desktop.UI;

/// <summary>
/// Draws a scene's UI over the 3D view: world labels (name tags), then every shown root canvas by sort order, each element in
/// its laid-out rectangle, scroll lists clipped, modal canvases dimming what lies below, in the window's
/// fonts: call <see cref="Draw"/> every frame between the 3D pass and the end of drawing.
/// </summary>
internal sealed class UiRenderer
{
    private readonly UiFonts _fonts;
    private UiRect? _scissor;
    // The name tags' layout, kept between frames so placing them makes no garbage.
    private readonly WorldLabelLayout _labels = new();
    /// <summary>Draws text with <paramref name="fonts"/>, which the window owns.</summary>
    public UiRenderer(UiFonts fonts) => _fonts = fonts;

    /// <summary>Draws the world labels seen by the main camera, then every shown canvas of
    /// <paramref name="scene"/>, on a screen of this size (the size the input sampler reports).</summary>
    public void Draw(Scene scene, int screenWidth, int screenHeight)
    {
        DrawWorldLabels(scene, screenWidth, screenHeight);
        DrawWorldIcons(scene, screenWidth, screenHeight);
        var items = UiSystem.Of(scene).BuildDrawList(screenWidth, screenHeight);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A clear image (a full-screen catcher of taps, a panel faded out) shows nothing, but software GL
            // would still shade every pixel under it.
            if (item.color.a <= 0f) continue;
            SetClip(item.clipped ? item.clip : null);
            if (item.isDim)
                Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, UiSpritePainter.ToRaylib(item.color));
            else if (item.graphic is Image image)
                DrawImage(image, item.rect, item.color, item.placement.pixelsPerUnit);
            else if (item.graphic is Text text)
                DrawText(text, item.rect, item.color, item.placement.pixelsPerUnit);
        }
        SetClip(null);
        if (UiSystem.Of(scene).focusedButton?.GetComponent<RectTransform>() is { } focused) DrawFocusRing(focused.screenRect);
    }

    // The keyboard or gamepad focus: a bright rounded ring just outside the button, with a dark edge so it
    // reads on light and dark buttons alike.
    private static void DrawFocusRing(UiRect r)
    {
        const float gap = 4f, thick = 4f;
        var outer = new Rectangle(r.x - gap - thick, r.y - gap - thick, r.width + 2 * (gap + thick), r.height + 2 * (gap + thick));
        var inner = new Rectangle(r.x - gap, r.y - gap, r.width + 2 * gap, r.height + 2 * gap);
        float roundness = 0.35f;
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, thick, new Raylib_cs.Color(255, 214, 64, 255));
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 8, 1.5f, new Raylib_cs.Color(20, 20, 30, 200));
    }

    /// <summary>Draws rich text in a rectangle the way a <see cref="Text"/> would (world labels use it too).</summary>
    public void DrawText(Text text, UiRect rect, EngineColor color, float pixelsPerUnit)
    {
        float px = text.fontSize * pixelsPerUnit;
        if (px < 1f || color.a <= 0f || text.isEmpty) return;
        var layout = text.GetLayout(_fonts, px, rect.width);
        float outline = text.outlineWidth > 0f ? MathF.Max(1f, text.outlineWidth * pixelsPerUnit) : 0f;
        var outlineColor = text.outlineColor.WithAlpha(text.outlineColor.a * color.a);
        if (outline > 0f) DrawLayout(layout, rect, text.alignment, color, outline, outlineColor);
        DrawLayout(layout, rect, text.alignment, color, 0f, default);
    }

    /// <summary>Name tags: placed by <see cref="WorldLabelLayout"/> (lifted apart, kept off the shielded parts
    /// of the screen), outlined so they read over any floor.</summary>
    private void DrawWorldLabels(Scene scene, int screenWidth, int screenHeight)
    {
        var camera = Camera.FindMain(scene);
        if (camera == null) return;
        float scale = WorldLabelLayout.Scale(screenWidth, screenHeight);
        var placed = _labels.Layout(scene, camera, screenWidth, screenHeight, _fonts);
        for (int i = 0; i < placed.Count; i++)
        {
            var (_, text, box, drawWidth) = placed[i];
            DrawText(text, new UiRect(box.center.X - drawWidth * 0.5f, box.y, drawWidth, box.height), placed[i].label.color, scale);
        }
    }

    /// <summary>World icons (the skill pick-ups'): a coloured disc in its rim with the glyph, at each shown icon's projected point.</summary>
    private static void DrawWorldIcons(Scene scene, int screenWidth, int screenHeight)
    {
        var camera = Camera.FindMain(scene);
        if (camera == null) return;
        var objects = scene.allObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var icon = objects[i].GetComponent<WorldIcon>();
            if (icon == null || !icon.isVisible || icon.OnScreen(camera, screenWidth, screenHeight) is not var (p, size)) continue;
            var rect = new UiRect(p.X - size * 0.5f, p.Y - size * 0.5f, size, size);
            Raylib.DrawCircleV(p, size * icon.rimShare, UiSpritePainter.ToRaylib(icon.rim));
            Raylib.DrawCircleV(p, size * 0.5f, UiSpritePainter.ToRaylib(icon.disc));
            GameIconPainter.TryPaint(icon.glyph, new UiRect(rect.x + size * 0.18f, rect.y + size * 0.18f, size * 0.64f, size * 0.64f), EngineColor.white);
        }
    }


    private void DrawLayout(TextLayout layout, UiRect rect, TextAnchor alignment, EngineColor color, float outline, EngineColor outlineColor)
    {
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float top = rect.y + (rect.height - layout.height) * row * 0.5f;
        var lines = layout.lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float y = top + i * layout.lineHeight + (layout.lineHeight - layout.fontSize) * 0.5f;
            float x0 = rect.x + (rect.width - line.width) * column * 0.5f;
            foreach (var piece in line.pieces)
            {
                if (piece.isBlank) continue;
                // Whole pixels keep the glyphs sharp.
                var at = new Vector2(MathF.Round(x0 + piece.x), MathF.Round(y));
                if (outline > 0f)
                {
                    var oc = UiSpritePainter.ToRaylib(outlineColor);
                    for (int k = 0; k < 8; k++)
                    {
                        float angle = k * MathF.PI / 4f;
                        var offset = new Vector2(MathF.Round(MathF.Cos(angle) * outline), MathF.Round(MathF.Sin(angle) * outline));
                        _fonts.Draw(piece.chars, at + offset, layout.fontSize, piece.bold, oc);
                    }
                }
                else
                {
                    var c = piece.color is { } tag ? tag.WithAlpha(tag.a * color.a) : color;
                    _fonts.Draw(piece.chars, at, layout.fontSize, piece.bold, UiSpritePainter.ToRaylib(c));
                }
            }
        }
    }

    private void DrawImage(Image image, UiRect rect, EngineColor color, float pixelsPerUnit)
    {
        if (image.preserveAspect)
        {
            float s = MathF.Min(rect.width, rect.height);
            rect = new UiRect(rect.center.X - s * 0.5f, rect.center.Y - s * 0.5f, s, s);
        }
        float radius = image.cornerRadius * pixelsPerUnit;
        string sprite = image.sprite;

        if (image.shadow && color.a > 0f)
        {
            float drop = MathF.Max(2f, 4f * pixelsPerUnit);
            var shadowRect = new UiRect(rect.x - 1f, rect.y + drop, rect.width + 2f, rect.height + 1f);
            UiSpritePainter.Paint(sprite, FillCut(image, shadowRect), new EngineColor(0f, 0f, 0.05f, 0.3f * color.a), radius + 1f);
        }

        if (image.fillMethod == FillMethod.None || image.fillAmount >= 1f)
        {
            UiSpritePainter.Paint(sprite, rect, color, radius);
            return;
        }
        if (image.fillAmount <= 0f) return;

        if (image.fillMethod == FillMethod.Radial360)
        {
            bool round = sprite is UiSprites.Circle or UiSprites.Ring;
            if (!round) PushClip(rect);
            UiSpritePainter.PaintRadial(sprite, rect, color, image.fillAmount, image.fillClockwise);
            if (!round) PopClip();
            return;
        }

        var cut = FillCut(image, rect);
        if (sprite is UiSprites.Rect or UiSprites.Rounded)
        {
            // Bars shrink, so their rounded ends stay round.
            UiSpritePainter.Paint(sprite, cut, color, radius);
        }
        else
        {
            PushClip(cut);
            UiSpritePainter.Paint(sprite, rect, color, radius);
            PopClip();
        }
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows.</summary>
    private static UiRect FillCut(Image image, UiRect rect)
    {
        float f = image.fillAmount;
        return image.fillMethod switch
        {
            FillMethod.Horizontal when image.fillOrigin == 1 => new UiRect(rect.xMax - rect.width * f, rect.y, rect.width * f, rect.height),
            FillMethod.Horizontal => new UiRect(rect.x, rect.y, rect.width * f, rect.height),
            FillMethod.Vertical when image.fillOrigin == 1 => new UiRect(rect.x, rect.y, rect.width, rect.height * f),
            FillMethod.Vertical => new UiRect(rect.x, rect.yMax - rect.height * f, rect.width, rect.height * f),
            _ => rect,
        };
    }

    // Clipping ----------------------------------------------------------------------------------------

    private UiRect? _outerScissor;

    private void PushClip(UiRect rect)
    {
        _outerScissor = _scissor;
        Apply(_scissor is { } outer ? outer.Intersect(rect) : rect);
    }

    private void PopClip()
    {
        var outer = _outerScissor;
        _outerScissor = null;
        SetClip(outer, force: true);
    }

    private void SetClip(UiRect? clip, bool force = false)
    {
        if (!force && clip == _scissor) return;
        if (clip is { } r) Apply(r);
        else
        {
            Raylib.EndScissorMode();
            _scissor = null;
        }
    }

    private void Apply(UiRect r)
    {
        int x = (int)MathF.Floor(r.x), y = (int)MathF.Floor(r.y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.yMax) - y);
        Raylib.BeginScissorMode(x, y, w, h);
        _scissor = r;
    }
}
