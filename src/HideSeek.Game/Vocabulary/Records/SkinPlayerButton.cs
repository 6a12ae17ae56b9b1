using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vocabulary.Records;

/// <summary>One shop skin's button data.</summary>
public sealed class SkinPlayerButton
{
    /// <summary>The item's state before the player has changed it.</summary>
    public required UISkinState stateDefault { get; init; }
    /// <summary>Sprite name of the item's picture on its button.</summary>
    public required string avatarHolder { get; init; }
    /// <summary>The skin index.</summary>
    public required int index { get; init; }
    /// <summary>Cost: gold for Gold items, tickets for Ads items.</summary>
    public required int price { get; init; }
}
