using System.Text.Json;
using HideSeek.Engine.Core;
using HideSeek.Platform.Files;

namespace HideSeek.Platform.Attribution;

/// <summary>
/// The install-attribution SDK's component, simulated: in-app events become JSON lines in
/// <see cref="file"/>. The app id and developer key are settings; they are checked to be present and
/// never written anywhere. Whoever registers the component sets <see cref="file"/> and the keys before
/// it starts.
/// </summary>
public sealed class AttributionSdk : Behaviour, IAttribution
{
    /// <summary>Where in-app events go.</summary>
    public JsonLinesFile? file;
    /// <summary>The app's id with the attribution service.</summary>
    public string appId = "";
    /// <summary>The developer key (a credential: never logged).</summary>
    public string devKey = "";
    /// <summary>Whether the SDK asks for the install's conversion data.</summary>
    public bool getConversionData;

    /// <summary>True once started with both keys.</summary>
    public bool isStarted { get; private set; }
    /// <summary>True once a messaging token was handed over.</summary>
    public bool hasUninstallToken { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        isStarted = appId.Length > 0 && devKey.Length > 0;
        if (!isStarted) Log.Error("attribution: the app id or developer key setting is empty; events are not sent");
    }

    /// <inheritdoc/>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(values);
        if (file == null || !isStarted) return;
        file.Append(JsonRecord.Line(w =>
        {
            w.WriteString("time", JsonRecord.Timestamp(DateTimeOffset.UtcNow));
            w.WriteString("type", "in_app_event");
            w.WriteString("name", eventName);
            w.WriteStartObject("values");
            foreach (var (key, value) in values) w.WriteString(key, value);
            w.WriteEndObject();
        }));
    }

    /// <inheritdoc/>
    public void UpdateServerUninstallToken(string token)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        hasUninstallToken = true;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => file?.Dispose();
}
