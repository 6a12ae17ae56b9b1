namespace HideSeek.Platform.Analytics;

/// <summary>The kinds of value an analytics parameter carries.</summary>
public enum AnalyticsParameterKind
{
    Long = 0,
    String = 1,
    Double = 2,
}
