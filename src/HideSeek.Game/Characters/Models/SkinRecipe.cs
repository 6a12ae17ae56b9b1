namespace HideSeek.Game.Characters.Models;

/// <summary>How one character or boss skin looks: body shape, colours and accessories.</summary>
public sealed class SkinRecipe
{
    /// <summary>The content name the skin lists use.</summary>
    public required string name { get; init; }
    /// <summary>Body silhouette: Round, Tall, Boxy, Wide or Blob.</summary>
    public required string shape { get; init; }
    /// <summary>Overall size (bosses are bigger).</summary>
    public required float scale { get; init; }
    /// <summary>Body colour.</summary>
    public required string body { get; init; }
    /// <summary>Head colour.</summary>
    public required string head { get; init; }
    /// <summary>Arms and legs colour.</summary>
    public required string limbs { get; init; }
    /// <summary>Accessories.</summary>
    public List<PartRecipe> parts { get; init; } = new();
}
