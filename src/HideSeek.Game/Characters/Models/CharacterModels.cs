namespace HideSeek.Game.Characters.Models;

/// <summary>The models of content/characters: every skin, boss skin and box recipe, and the bosses' rim.</summary>
public sealed class CharacterModels
{
    /// <summary>Character skins.</summary>
    public required List<SkinRecipe> skins { get; init; }
    /// <summary>Boss skins.</summary>
    public required List<SkinRecipe> bosses { get; init; }
    /// <summary>The rim every boss is drawn with.</summary>
    public required OutlineRecipe bossOutline { get; init; }
    /// <summary>Hiding boxes.</summary>
    public required List<BoxRecipe> boxes { get; init; }
}
