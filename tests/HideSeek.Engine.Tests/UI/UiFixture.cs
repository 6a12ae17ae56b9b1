using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

/// <summary>A scene with one 540×960 canvas on a screen of the same size, so canvas units are pixels
/// (with y flipped), and helpers to add buttons that count their clicks.</summary>
internal sealed class UiFixture
{
    public readonly Scene scene = new();
    public readonly Canvas canvas;
    public readonly Dictionary<string, int> clicks = new();

    public UiFixture(int sortOrder = 0)
    {
        canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
    }

    public UiSystem ui => UiSystem.Of(scene);

    public Canvas AddCanvas(string name, int sortOrder, bool modal = false)
    {
        var c = scene.CreateGameObject(name).AddComponent<Canvas>();
        c.sortOrder = sortOrder;
        c.modal = modal;
        return c;
    }

    /// <summary>A button of <paramref name="size"/> centred at a screen point (y down).</summary>
    public Button AddButton(string name, Vector2 screenCentre, Vector2 size, Transform? parent = null)
    {
        var go = scene.CreateGameObject(name, parent ?? canvas.transform);
        go.AddComponent<RectTransform>().Set(Vector2.Zero, new Vector2(0.5f, 0.5f), size, new Vector2(screenCentre.X, 960f - screenCentre.Y));
        go.AddComponent<Image>().sprite = UiSprites.Rounded;
        var button = go.AddComponent<Button>();
        clicks[name] = 0;
        button.onClick.AddListener(() => clicks[name]++);
        return button;
    }
}
