namespace HideSeek.Game.Characters;

/// <summary>The human character's relay on its body collider ("Player"); an invisible human is never warned.</summary>
public sealed class MainPlayerSkin : CharacterSkin
{
    /// <summary>The human character.</summary>
    public Player _mainPlayer = null!;

    /// <inheritdoc/>
    public override bool isBot => false;

    /// <inheritdoc/>
    public override Player character => _mainPlayer;

    /// <inheritdoc/>
    protected override bool IsUnseen(Player p) => p._isInvisible;
}
