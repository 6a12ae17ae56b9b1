/*
 * Builds UI elements as new children of a given parent, in that parent's scene. Everything rests
 * on two makers: Area, sized by its parent, and Box, of fixed size; Plate, Label and Icon each put
 * one drawing component on a Box, and Button and Balance nest those on a Plate. Each call creates
 * a new element and the class keeps no reference to it, so callers hold on to the returned
 * component to change it later.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Widgets;

/// <summary>The few shapes every screen is made of: plates, labels, icons and buttons, in one palette.</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromHex("#2B2D62");
    public static readonly Color Night = new(0.09f, 0.1f, 0.24f, 0.82f);
    public static readonly Color Sun = Color.FromHex("#FFD166");
    public static readonly Color Rose = Color.FromHex("#EF476F");
    public static readonly Color Mint = Color.FromHex("#06D6A0");
    public static readonly Color Sky = Color.FromHex("#4CC9F0");
    public static readonly Color Violet = Color.FromHex("#7B61FF");
    public static readonly Color Cream = Color.FromHex("#FFF6E0");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    /// <summary>Middle of the parent.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>An empty element stretched over <paramref name="anchorMin"/>..<paramref name="anchorMax"/> of its parent.</summary>
    public static GameObject Area(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var go = parent.scene.CreateGameObject(name, parent.transform);
        // No size is given: the two anchors are fractions of the parent, so (0, 0) to (0.5, 1)
        // covers one half of it and follows when the parent is resized.
        go.AddComponent<RectTransform>().Stretch(anchorMin, anchorMax);
        return go;
    }

    /// <summary>An element of a fixed size at an anchor of its parent.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 at)
    {
        var go = parent.scene.CreateGameObject(name, parent.transform);
        go.AddComponent<RectTransform>().Set(anchor, Centre, size, at);
        return go;
    }

    /// <summary>A rounded plate of one colour.</summary>
    public static Image Plate(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 at, Color color, float radius = 22f)
    {
        var image = Box(parent, name, anchor, size, at).AddComponent<Image>();
        image.sprite = UiSprites.Rounded;
        image.color = color;
        image.cornerRadius = radius;
        // Plates cast a shadow unless the caller turns it off on the returned image, as Balance
        // does.
        image.shadow = true;
        return image;
    }

    /// <summary>A full-screen dim that also stops presses from reaching what is behind.</summary>
    public static GameObject Modal(GameObject parent, string name)
    {
        // The anchors 0 to 1 cover the parent and no more, so the dim fills the screen only when
        // the parent does.
        var go = Area(parent, name, Vector2.Zero, Vector2.One);
        go.AddComponent<ModalOverlay>().dim = new Color(0.05f, 0.05f, 0.15f, 0.6f);
        return go;
    }

    /// <summary>A white outlined label.</summary>
    public static Text Label(GameObject parent, string name, string content, float size, Vector2 anchor, Vector2 box, Vector2 at, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Box(parent, name, anchor, box, at).AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = Color.white;
        text.alignment = align;
        // The outline is chosen once from the size given here: 30 gets 2.5, 20 gets 1.5. Changing
        // fontSize on the returned label later leaves the outline as it was.
        text.outlineWidth = size >= 24f ? 2.5f : 1.5f;
        return text;
    }

    /// <summary>A sprite icon of one colour.</summary>
    public static Image Icon(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 at, Color color)
    {
        var image = Box(parent, name, anchor, size, at).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.preserveAspect = true;
        // Icons lie on top of plates; as no target for presses, an icon leaves the press to the
        // button beneath it.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a caption (and an icon before it), calling <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 at,
        Color face, Action onClick, string? icon = null, Color? ink = null, float fontSize = 30f, Key hotkey = Key.None)
    {
        // The corner radius follows the height up to a limit: a button 60 high gets 27, one 80
        // high gets 30 instead of 36.
        var plate = Plate(parent, name, anchor, size, at, face, Math.Min(size.Y * 0.45f, 30f));
        var button = plate.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        button.hotkey = hotkey;
        var textColor = ink ?? Color.white;
        float iconSize = MathF.Min(size.Y * 0.6f, 44f);
        // The caption moves right only when an icon stands before it; an icon without a caption is
        // centred instead. For a 200 by 60 button the icon is 36 wide, centred at -67.6, and the
        // shift is 21.6.
        float shift = icon != null && caption.Length > 0 ? iconSize * 0.6f : 0f;
        if (icon != null)
            Icon(plate.gameObject, "Icon", icon, Centre, new Vector2(iconSize), new Vector2(caption.Length > 0 ? -size.X * 0.5f + iconSize * 0.9f : 0f, 0f), textColor);
        if (caption.Length > 0)
        {
            // The width loses the shift on both sides, since the box is centred on the shifted
            // point, plus 16 of margin. In the 200 by 60 example it is 140.8 wide and runs from
            // -48.8 to 92, just clear of the icon, which ends at -49.6.
            var label = Label(plate.gameObject, "Caption", caption, fontSize, Centre, new Vector2(size.X - 2f * shift - 16f, size.Y), new Vector2(shift, 0f));
            label.color = textColor;
            // A caption in a colour of the caller's choosing drops the outline that Label gave it;
            // the default white one keeps it.
            if (ink != null) label.outlineWidth = 0f;
        }
        return button;
    }

    /// <summary>A pill showing a coin or ticket and a number; returns the number's label.</summary>
    public static Text Balance(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 at)
    {
        var pill = Plate(parent, name, anchor, new Vector2(150f, 52f), at, Shade, 26f);
        pill.shadow = false;
        // The pill only displays, so its plate opts out of presses, which Plate leaves untouched.
        pill.raycastTarget = false;
        // The coin is tinted Sun; any other sprite, not just the ticket, gets Sky.
        Icon(pill.gameObject, "Icon", sprite, Centre, new Vector2(40f), new Vector2(-48f, 0f), sprite == GameIcons.Coin ? Sun : Sky);
        // Icon and number share the pill's 150 units without overlapping: the icon spans -68 to
        // -28, the label -28 to 68. It reads "0" until the caller writes the amount.
        return Label(pill.gameObject, "Amount", "0", 28f, Centre, new Vector2(96f, 44f), new Vector2(20f, 0f));
    }
}
