using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Where the name tags go on a screen: each visible label's text, laid out at its size scaled with the
/// screen's height, centred on its projected point; tags that would overlap are lifted apart (see
/// <see cref="LabelSpreader"/>), and a tag that would then cover a <see cref="LabelShield"/> is left out.
/// The renderer draws what this places, so tests see the same tags a player does. One instance keeps its
/// lists and laid-out texts between frames, so a frame's layout makes no garbage.
/// </summary>
public sealed class WorldLabelLayout
{
    /// <summary>A tag to draw: its text, colour, the box its laid-out text takes and the width it is drawn centred in.</summary>
    public readonly record struct Placed(WorldLabel label, Text text, UiRect box, float drawWidth);

    /// <summary>Name tags scale with the window's height, as the game's screens do, so a landscape window
    /// does not blow them up over a smaller view of the map.</summary>
    public const float Match = 1f;
    /// <summary>Pixels kept between two tags lifted apart, at the reference height.</summary>
    public const float Gap = 1f;

    private readonly ConditionalWeakTable<WorldLabel, Text> _texts = new();
    private readonly List<Placed> _candidates = new(), _placed = new();
    private readonly List<UiRect> _boxes = new();
    private readonly List<(LabelShield shield, UiRect rect)> _shields = new();

    /// <summary>The screen's pixels per canvas unit for tags.</summary>
    public static float Scale(int screenWidth, int screenHeight) =>
        UiLayout.CanvasScale(screenWidth, screenHeight, Canvas.DefaultReferenceResolution, Match);

    /// <summary>The tags of <paramref name="scene"/> seen through <paramref name="camera"/> on a screen of this
    /// size, measured by <paramref name="measurer"/>; valid until the next call.</summary>
    public IReadOnlyList<Placed> Layout(Scene scene, Camera camera, int screenWidth, int screenHeight, ITextMeasurer measurer)
    {
        float scale = Scale(screenWidth, screenHeight);
        var objects = scene.allObjects;
        _candidates.Clear();
        _boxes.Clear();
        _shields.Clear();
        _placed.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.GetComponent<LabelShield>() is { isActive: true } shield && shield.TryGetScreenRect(camera, screenWidth, screenHeight, out var shielded))
                _shields.Add((shield, shielded));
            var label = go.GetComponent<WorldLabel>();
            if (label == null || !label.isVisible) continue;
            var p = camera.WorldToScreenPoint(label.worldPosition, screenWidth, screenHeight);
            if (p.Z < camera.nearClipPlane) continue;
            if (!_texts.TryGetValue(label, out var text))
            {
                text = new Text { alignment = TextAnchor.MiddleCenter, wrap = false, outlineWidth = 2f };
                _texts.Add(label, text);
            }
            text.text = label.text;
            text.fontSize = label.size;
            // Drawn centred in a box wide enough for any name (never wrapping); the laid-out name with a
            // little room for the outline is what must not overlap.
            float px = label.size * scale, drawWidth = label.size * 20f * scale;
            var layout = text.GetLayout(measurer, px, drawWidth);
            float width = layout.width + px * 0.5f, height = layout.height;
            _candidates.Add(new Placed(label, text, default, drawWidth));
            _boxes.Add(new UiRect(p.X - width * 0.5f, p.Y - height * 0.5f, width, height));
        }
        LabelSpreader.Spread(CollectionsMarshal.AsSpan(_boxes), Gap * scale);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var box = _boxes[i];
            if (Covers(_candidates[i].label, box)) continue;
            _placed.Add(_candidates[i] with { box = box });
        }
        return _placed;
    }

    private bool Covers(WorldLabel label, UiRect box)
    {
        for (int i = 0; i < _shields.Count; i++)
        {
            var (shield, r) = _shields[i];
            if (label.transform.IsChildOf(shield.transform)) continue;
            if (box.x < r.xMax && r.x < box.xMax && box.y < r.yMax && r.y < box.yMax) return true;
        }
        return false;
    }
}
