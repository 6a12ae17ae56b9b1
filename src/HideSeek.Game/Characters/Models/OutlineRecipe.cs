namespace HideSeek.Game.Characters.Models;

/// <summary>The dark rim drawn round every boss, so that a boss keeps its edge on a floor as bright as its body.</summary>
public sealed class OutlineRecipe
{
    /// <summary>Rim colour, "#RRGGBB".</summary>
    public required string color { get; init; }
    /// <summary>How far the rim stands off the model, in metres.</summary>
    public required float width { get; init; }
}
