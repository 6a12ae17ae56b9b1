namespace HideSeek.Game.Analytics;

/// <summary>An analytics sink: events, scenes, user properties and the cloud services' readiness.</summary>
public interface IUserLog
{
    /// <summary>An event without parameters.</summary>
    void LogEvent(string key);
    /// <summary>An event with parameters, in order.</summary>
    void LogEvent(string name, LogParameter[] parameters);
    /// <summary>An event with one integer parameter.</summary>
    void LogEvent(string name, string parameterName, int parameterValue);
    /// <summary>An event with one text parameter.</summary>
    void LogEvent(string name, string parameterName, string parameterValue);
    /// <summary>An event with two text parameters.</summary>
    void LogEvent(string name, string param1, string value1, string param2, string value2);
    /// <summary>A scene finished loading.</summary>
    void LogScene(string sceneName);
    /// <summary>Sets a user property.</summary>
    void SetUserProperty(string name, string val);
    /// <summary>The cloud services reported ready (true) or failed to start (false).</summary>
    void InitComplete(bool isComplete);
}
