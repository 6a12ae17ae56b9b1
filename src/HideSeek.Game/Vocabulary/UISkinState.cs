namespace HideSeek.Game.Vocabulary;

/// <summary>Unlock state of one shop skin or box; stored per item, so the values are fixed.</summary>
public enum UISkinState
{
    Purchase = 0,
    Gold = 1,
    Ads = 2,
}
