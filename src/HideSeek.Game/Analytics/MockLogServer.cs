using HideSeek.Engine.Core;

namespace HideSeek.Game.Analytics;

/// <summary>A debugging sink: every call becomes a diagnostic log line.</summary>
public sealed class MockLogServer : IUserLog
{
    /// <inheritdoc/>
    public void LogEvent(string key) => Log.Info($"analytics: {key}");
    /// <inheritdoc/>
    public void LogEvent(string name, LogParameter[] parameters) =>
        Log.Info($"analytics: {name} ({string.Join(", ", parameters.Select(p => p.ToServiceParameter()?.ToString()))})");
    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, int parameterValue) => Log.Info($"analytics: {name} ({parameterName}={parameterValue})");
    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, string parameterValue) => Log.Info($"analytics: {name} ({parameterName}=\"{parameterValue}\")");
    /// <inheritdoc/>
    public void LogEvent(string name, string param1, string value1, string param2, string value2) =>
        Log.Info($"analytics: {name} ({param1}=\"{value1}\", {param2}=\"{value2}\")");
    /// <inheritdoc/>
    public void LogScene(string sceneName) => Log.Info($"analytics: scene {sceneName}");
    /// <inheritdoc/>
    public void SetUserProperty(string name, string val) => Log.Info($"analytics: user property {name}=\"{val}\"");
    /// <inheritdoc/>
    public void InitComplete(bool isComplete) => Log.Info($"analytics: services ready {isComplete}");
}
