namespace HideSeek.Game.Ads;

/// <summary>What a rewarded ad answers its caller.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
