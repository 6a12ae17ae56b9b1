namespace HideSeek.Game.Analytics;

/// <summary>Hands every call to each sink of its list, in list order; a sink that throws stops the round.</summary>
public sealed class MultiLogServer(List<IUserLog> serverList) : IUserLog
{
    private readonly List<IUserLog> _serverList = serverList ?? throw new ArgumentNullException(nameof(serverList));

    /// <summary>The sinks, in calling order.</summary>
    public IReadOnlyList<IUserLog> servers => _serverList;

    /// <inheritdoc/>
    public void LogEvent(string key) => Each(s => s.LogEvent(key));
    /// <inheritdoc/>
    public void LogEvent(string name, LogParameter[] parameters) => Each(s => s.LogEvent(name, parameters));
    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, int parameterValue) => Each(s => s.LogEvent(name, parameterName, parameterValue));
    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, string parameterValue) => Each(s => s.LogEvent(name, parameterName, parameterValue));
    /// <inheritdoc/>
    public void LogEvent(string name, string param1, string value1, string param2, string value2) =>
        Each(s => s.LogEvent(name, param1, value1, param2, value2));
    /// <inheritdoc/>
    public void LogScene(string sceneName) => Each(s => s.LogScene(sceneName));
    /// <inheritdoc/>
    public void SetUserProperty(string name, string val) => Each(s => s.SetUserProperty(name, val));
    /// <inheritdoc/>
    public void InitComplete(bool isComplete) => Each(s => s.InitComplete(isComplete));

    private void Each(Action<IUserLog> call)
    {
        foreach (var server in _serverList) call(server);
    }
}
