namespace HideSeek.Platform.Attribution;

/// <summary>The install-attribution SDK's calls the game makes.</summary>
public interface IAttribution
{
    /// <summary>Reports an in-app event with its values.</summary>
    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
    /// <summary>Hands the SDK the messaging token it tracks uninstalls with.</summary>
    void UpdateServerUninstallToken(string token);
}
