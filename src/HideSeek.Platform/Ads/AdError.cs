namespace HideSeek.Platform.Ads;

/// <summary>A failed load or display: its code and a line for the log.</summary>
public sealed record AdError(AdErrorCode code, string message);
