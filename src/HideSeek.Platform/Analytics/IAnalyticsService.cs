namespace HideSeek.Platform.Analytics;

/// <summary>The analytics service's client: events with typed parameters and user properties.</summary>
public interface IAnalyticsService
{
    /// <summary>An event with no parameters.</summary>
    void LogEvent(string name);
    /// <summary>An event with parameters, in order.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
    /// <summary>An event with one integer parameter.</summary>
    void LogEvent(string name, string parameterName, long parameterValue);
    /// <summary>An event with one text parameter.</summary>
    void LogEvent(string name, string parameterName, string parameterValue);
    /// <summary>Sets a user property.</summary>
    void SetUserProperty(string name, string value);
}
