using System.Security.Cryptography;
using System.Text.Json;
using HideSeek.Platform.Files;

namespace HideSeek.Platform.Analytics;

/// <summary>
/// The analytics service, simulated: every event and user property becomes one JSON line in a file,
/// stamped with the time and this run's session id. Parameters keep their kinds: integers are written as
/// integers, doubles always with a decimal point or exponent.
/// </summary>
public sealed class AnalyticsService : IAnalyticsService, IDisposable
{
    private readonly JsonLinesFile _file;
    private readonly TimeProvider _time;

    /// <summary>A service writing to <paramref name="file"/>.</summary>
    public AnalyticsService(JsonLinesFile file, TimeProvider? time = null)
    {
        _file = file ?? throw new ArgumentNullException(nameof(file));
        _time = time ?? TimeProvider.System;
    }

    /// <summary>A random id shared by every record of this run.</summary>
    public string session { get; } = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    /// <summary>The file the records go to.</summary>
    public JsonLinesFile file => _file;

    /// <inheritdoc/>
    public void LogEvent(string name) => Event(name, []);

    /// <inheritdoc/>
    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Event(name, parameters ?? []);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, long parameterValue) =>
        Event(name, [new AnalyticsParameter(parameterName, parameterValue)]);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Event(name, [new AnalyticsParameter(parameterName, parameterValue)]);

    /// <inheritdoc/>
    public void SetUserProperty(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _file.Append(JsonRecord.Line(w =>
        {
            Header(w, "user_property", name);
            w.WriteString("value", value ?? "");
        }));
    }

    /// <summary>Closes the file.</summary>
    public void Dispose() => _file.Dispose();

    private void Event(string name, AnalyticsParameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        _file.Append(JsonRecord.Line(w =>
        {
            Header(w, "event", name);
            w.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                if (p == null) continue;
                switch (p.kind)
                {
                    case AnalyticsParameterKind.Long: w.WriteNumber(p.name, p.longValue); break;
                    case AnalyticsParameterKind.Double: JsonRecord.WriteDouble(w, p.name, p.doubleValue); break;
                    default: w.WriteString(p.name, p.stringValue); break;
                }
            }
            w.WriteEndObject();
        }));
    }

    private void Header(Utf8JsonWriter w, string type, string name)
    {
        w.WriteString("time", JsonRecord.Timestamp(_time.GetUtcNow()));
        w.WriteString("session", session);
        w.WriteString("type", type);
        w.WriteString("name", name);
    }
}
