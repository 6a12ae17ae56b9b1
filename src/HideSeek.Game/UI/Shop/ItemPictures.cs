/*
 * Turns the catalogue's picture names into small layered UI drawings for the shop's item buttons.
 * The constructor pairs each picture name with the model recipe of the same item and stores a
 * drawing action for it, so nothing is drawn until Draw is called. Draw makes a fresh root under
 * the given parent and runs the stored action, which ends in Figure for skins or Box for boxes.
 * Both build their picture from Shape calls whose order matters, since later pieces cover earlier
 * ones.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary.Records;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Shop;

/// <summary>
/// The item pictures of the shop buttons, drawn from the same recipes as the 3D models: a small figure in
/// the skin's colours, or the box's silhouette in its colour. Each picture name of the catalogue maps to
/// the recipe of its item.
/// </summary>
public sealed class ItemPictures
{
    /// <summary>Side of a picture, in canvas units.</summary>
    public const float Size = 84f;

    private static readonly Color EyeWhite = new(0.97f, 0.97f, 0.97f), Pupil = new(0.08f, 0.08f, 0.1f);
    /// <summary>
    /// Filled only by the constructor; a missing name means the item has no recipe, and Draw then
    /// shows the lock.
    /// </summary>
    private readonly Dictionary<string, Action<GameObject>> _draw = new();

    /// <summary>Pictures for every item of <paramref name="skinData"/>, from the recipes in <paramref name="models"/>.</summary>
    public ItemPictures(SkinData skinData, CharacterModels models)
    {
        // The two lists are paired by index, so entry i of both must describe the same item;
        // entries past the end of the shorter list get no picture.
        for (int i = 0; i < skinData.listSkinUIs.Count && i < skinData.listSkins.Count; i++)
        {
            var recipe = models.skins.Find(r => r.name == skinData.listSkins[i]);
            // Setting by key lets a repeated picture name take the last recipe, and boxes are
            // added after skins. The colours are parsed only when the action runs.
            if (recipe != null) _draw[skinData.listSkinUIs[i].avatarHolder] = root => Figure(root, recipe);
        }
        for (int i = 0; i < skinData.listBoxUIs.Count && i < skinData.listBoxSkins.Count; i++)
        {
            var recipe = models.boxes.Find(r => r.name == skinData.listBoxSkins[i]);
            if (recipe != null) _draw[skinData.listBoxUIs[i].avatarHolder] = root => Box(root, recipe);
        }
    }

    /// <summary>Whether picture <paramref name="name"/> is one of the catalogue's.</summary>
    public bool Has(string name) => _draw.ContainsKey(name);

    /// <summary>Draws picture <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public GameObject Draw(string name, Transform parent)
    {
        // Each call makes a new object that the caller must destroy, as the item button does
        // before asking for its next picture.
        var root = parent.gameObject.scene.CreateGameObject("Avatar", parent);
        root.AddComponent<RectTransform>().Set(UiKit.Centre, UiKit.Centre, new Vector2(Size), Vector2.Zero);
        if (_draw.TryGetValue(name, out var draw)) draw(root);
        else Shape(root, "Unknown", GameIcons.Lock, Color.white, new Vector2(40f), Vector2.Zero, 0f);
        return root;
    }

    private static void Figure(GameObject root, SkinRecipe recipe)
    {
        var body = Color.FromHex(recipe.body);
        var head = Color.FromHex(recipe.head);
        var limbs = Color.FromHex(recipe.limbs);
        // Sizes are in canvas units, and an unlisted shape name gets the last row.
        var (bodySize, bodyRadius, headSize, headRadius) = recipe.shape switch
        {
            "Tall" => (new Vector2(30f, 40f), 14f, new Vector2(30f, 30f), 15f),
            "Boxy" => (new Vector2(40f, 34f), 6f, new Vector2(36f, 30f), 7f),
            "Wide" => (new Vector2(50f, 30f), 14f, new Vector2(34f, 28f), 14f),
            "Blob" => (new Vector2(46f, 42f), 21f, new Vector2(30f, 26f), 13f),
            _ => (new Vector2(38f, 36f), 17f, new Vector2(36f, 32f), 16f),
        };
        // Sinks the head 4 units into the body: in the default shape that gives -10 + 18 + 16 - 4
        // = 20.
        float bodyY = -10f, headY = bodyY + bodySize.Y * 0.5f + headSize.Y * 0.5f - 4f;
        // Limbs come before the body so that it hides their inner ends: 6 units of each leg and 1
        // unit of each arm.
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(root, "Leg", UiSprites.Rounded, limbs, new Vector2(12f, 20f), new Vector2(side * 9f, bodyY - bodySize.Y * 0.5f - 4f), 6f);
            Shape(root, "Arm", UiSprites.Rounded, limbs, new Vector2(10f, 24f), new Vector2(side * (bodySize.X * 0.5f + 4f), bodyY + 2f), 5f);
        }
        Shape(root, "Body", UiSprites.Rounded, body, bodySize, new Vector2(0f, bodyY), bodyRadius);
        // Only parts on the head bone are drawn, and before the head, so just what sticks out past
        // it shows.
        foreach (var part in recipe.parts.Where(p => p.bone == "Head"))
        {
            var partSize = ModelParts.Vec(part.size);
            var at = ModelParts.Vec(part.at);
            // The clamp keeps tiny parts visible and big ones inside the picture: on a 36-wide
            // head, a width of 0.1 gives 4.32 and is raised to 6.
            var size = new Vector2(Math.Clamp(partSize.X * headSize.X * 1.2f, 6f, 44f), Math.Clamp(partSize.Y * headSize.Y * 1.2f, 6f, 30f));
            Shape(root, "Part", UiSprites.Rounded, Color.FromHex(part.color), size, new Vector2(at.X * headSize.X * 1.2f, headY + at.Y * headSize.Y * 1.2f), MathF.Min(size.X, size.Y) * 0.5f);
        }
        Shape(root, "Head", UiSprites.Rounded, head, headSize, new Vector2(0f, headY), headRadius);
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(root, "Eye", UiSprites.Circle, EyeWhite, new Vector2(9f), new Vector2(side * 7f, headY + 2f), 0f);
            Shape(root, "Pupil", UiSprites.Circle, Pupil, new Vector2(4.5f), new Vector2(side * 7f, headY + 1.5f), 0f);
        }
    }

    private static void Box(GameObject root, BoxRecipe recipe)
    {
        var color = Color.FromHex(recipe.color);
        // Alpha is set back to 1 so that the darker trim stays opaque after the scaling.
        var dark = (color * 0.72f) with { a = 1f };
        var size = ModelParts.Vec(recipe.size);
        // Scales the longer side to 58 units and keeps the proportions: a 1 by 2 box becomes 29 by
        // 58.
        float fit = 58f / MathF.Max(size.X, size.Y);
        var face = new Vector2(size.X * fit, size.Y * fit);
        switch (recipe.shape)
        {
            case "Cylinder":
                Shape(root, "Shell", UiSprites.Rounded, color, face, Vector2.Zero, 8f);
                Shape(root, "Rim", UiSprites.Rounded, dark, new Vector2(face.X, 6f), new Vector2(0f, face.Y * 0.18f), 3f);
                Shape(root, "Rim", UiSprites.Rounded, dark, new Vector2(face.X, 6f), new Vector2(0f, -face.Y * 0.22f), 3f);
                // Centred on the shell's upper edge, so half of its 14 units rise above the shell
                // as the visible top.
                Shape(root, "Top", UiSprites.Circle, dark, new Vector2(face.X, 14f), new Vector2(0f, face.Y * 0.5f), 0f);
                break;
            case "RoundedBox":
                Shape(root, "Shell", UiSprites.Rounded, color, face, Vector2.Zero, 12f);
                Shape(root, "Seam", UiSprites.Rounded, dark, new Vector2(face.X * 0.8f, 4f), new Vector2(0f, face.Y * 0.2f), 2f);
                Shape(root, "Handle", UiSprites.Rounded, dark, new Vector2(6f, face.Y * 0.3f), new Vector2(face.X * 0.32f, -face.Y * 0.05f), 3f);
                break;
            default:
                Shape(root, "Shell", UiSprites.Rounded, color, face, Vector2.Zero, 4f);
                Shape(root, "Lid", UiSprites.Rect, dark, new Vector2(face.X, 6f), new Vector2(0f, face.Y * 0.32f), 0f);
                // Runs from the shell's bottom edge (-0.09 - 0.41 = -0.5) up to the lid's centre
                // line (-0.09 + 0.41 = 0.32).
                Shape(root, "Tape", UiSprites.Rect, dark, new Vector2(8f, face.Y * 0.82f), new Vector2(0f, -face.Y * 0.09f), 0f);
                break;
        }
    }

    private static void Shape(GameObject root, string name, string sprite, Color color, Vector2 size, Vector2 at, float radius)
    {
        var go = root.scene.CreateGameObject(name, root.transform);
        go.AddComponent<RectTransform>().Set(UiKit.Centre, UiKit.Centre, size, at);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.cornerRadius = radius;
        // Pieces must not catch the pointer, or they would take presses meant for the button
        // beneath them.
        image.raycastTarget = false;
    }
}
