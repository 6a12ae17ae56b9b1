namespace HideSeek.Game.Characters;

/// <summary>A bot character: hider or seeker driven by its navigation agent.</summary>
public sealed class Enemy : Player
{
}
