using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Characters.Models;

/// <summary>Builds box templates from recipes: the open box a hider ducks under and the closed one it carries.</summary>
public sealed class BoxBuilder
{
    /// <summary>Size of the carried box against the open one.</summary>
    public const float ClosedScale = 0.45f;

    private readonly ModelParts _parts;

    /// <summary>A builder drawing its shapes from <paramref name="parts"/>.</summary>
    public BoxBuilder(ModelParts parts) => _parts = parts;

    /// <summary>The open box: full size, standing on the floor, growing in when shown.</summary>
    public Template Open(BoxRecipe recipe) => new(recipe.name, root =>
    {
        Fill(root, recipe);
        root.AddComponent<BoxGrow>();
    });

    /// <summary>The closed box carried on the back, with a lid seam.</summary>
    public Template Closed(BoxRecipe recipe) => new(recipe.name, root =>
    {
        root.transform.localScale = new Vector3(ClosedScale);
        Fill(root, recipe);
        var size = ModelParts.Vec(recipe.size);
        var lid = Color.FromHex(recipe.color) * 0.75f;
        _parts.Add(root.transform, "Lid", "Box", new Vector3(size.X * 1.02f, size.Y * 0.06f, size.Z * 1.02f), new Vector3(0f, size.Y * 0.8f, 0f), lid with { a = 1f });
    });

    private void Fill(GameObject root, BoxRecipe recipe)
    {
        var size = ModelParts.Vec(recipe.size);
        _parts.Add(root.transform, "Shell", recipe.shape, size, new Vector3(0f, size.Y * 0.5f, 0f), Color.FromHex(recipe.color));
        // On the back its shadow falls behind the carrier, paler the higher it rides.
        ModelParts.Shadow(root, new Vector2(size.X, size.Z), floats: true);
        foreach (var part in recipe.parts) _parts.Add(root.transform, part);
    }
}
