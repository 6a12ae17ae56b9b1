namespace HideSeek.Game.Vocabulary;

/// <summary>Which end-of-level gold counter a gain goes to.</summary>
public enum TypeGold
{
    Rescued = 0,
    Collected = 1,
}
