using HideSeek.Engine.Core;

namespace HideSeek.Game.Characters;

/// <summary>Marks a skin's foot: which character the step belongs to. It has no behaviour of its own.</summary>
public sealed class FootStep : Component
{
    /// <summary>The character whose foot this is.</summary>
    public Player? character;
}
