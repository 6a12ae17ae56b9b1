namespace HideSeek.Game.Characters;

/// <summary>A bot's relay on its body collider ("Enemy").</summary>
public sealed class EnemySkin : CharacterSkin
{
    /// <summary>The bot.</summary>
    public Player _enemy = null!;

    /// <inheritdoc/>
    public override bool isBot => true;

    /// <inheritdoc/>
    public override Player character => _enemy;
}
