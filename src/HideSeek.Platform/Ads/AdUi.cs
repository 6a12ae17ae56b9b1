/*
 * Builds an advert's panels, labels and buttons as child objects in the parent's own scene, each
 * with a RectTransform. Button builds on Panel, and Place then sets the rectangle of an element
 * already made.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Platform.Ads;

/// <summary>The few UI pieces the SDK's adverts are made of.</summary>
internal static class AdUi
{
    public static Image Panel(GameObject parent, string name, Color color, string sprite = UiSprites.Rect)
    {
        var go = parent.scene.CreateGameObject(name, parent.transform);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string content, float size, Color color)
    {
        var go = parent.scene.CreateGameObject(name, parent.transform);
        // Stretched over the parent, so a label needs no Place call of its own.
        go.AddComponent<RectTransform>().StretchFull();
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = color;
        return text;
    }

    public static Button Button(GameObject parent, string name, Color color, string sprite, Action onClick)
    {
        var face = Panel(parent, name, color, sprite);
        // Added to the panel's own object, so image and click handler share one RectTransform.
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The element's object must already have a RectTransform, as those built here do; the ! checks
    /// nothing at run time.
    /// </summary>
    public static RectTransform Place(Component element, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        element.gameObject.GetComponent<RectTransform>()!.Set(anchor, new Vector2(0.5f, 0.5f), size, position);
}
