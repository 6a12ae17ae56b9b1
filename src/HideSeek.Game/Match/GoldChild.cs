using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>The touchable part of a coin, tagged "Gold".</summary>
public sealed class GoldChild : Behaviour
{
    /// <summary>The coin it belongs to.</summary>
    public Gold parent = null!;
}
