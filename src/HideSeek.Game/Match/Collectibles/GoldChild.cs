using HideSeek.Engine.Core;

namespace HideSeek.Game.Match.Collectibles;

/// <summary>The touchable part of a coin, tagged "Gold".</summary>
public sealed class GoldChild : Behaviour
{
    /// <summary>The tag the human's contact looks for.</summary>
    public const string GoldTag = "Gold";

    /// <summary>The coin this part belongs to.</summary>
    public Gold parent = null!;

    /// <summary>The coin's collect animation ended.</summary>
    public void EndAnimCollect() => gameObject.SetActive(false);
}
