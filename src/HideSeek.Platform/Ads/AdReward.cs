namespace HideSeek.Platform.Ads;

/// <summary>The reward a rewarded ad reports once it was watched to the end.</summary>
public sealed record AdReward(string label, int amount);
