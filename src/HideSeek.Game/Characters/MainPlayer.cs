namespace HideSeek.Game.Characters;

/// <summary>The human-controlled character.</summary>
public sealed class MainPlayer : Player
{
}
