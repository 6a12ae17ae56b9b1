namespace HideSeek.Game.Characters.Models;

/// <summary>How one hiding box looks: its shell and its decorations, open (over a hider) or closed (on the back).</summary>
public sealed class BoxRecipe
{
    /// <summary>The content name the box lists use.</summary>
    public required string name { get; init; }
    /// <summary>Shell shape: Box, RoundedBox, Cylinder.</summary>
    public required string shape { get; init; }
    /// <summary>Shell size along x, y, z.</summary>
    public required float[] size { get; init; }
    /// <summary>Shell colour.</summary>
    public required string color { get; init; }
    /// <summary>Decorations, relative to the middle of the box's floor.</summary>
    public List<PartRecipe> parts { get; init; } = new();
}
