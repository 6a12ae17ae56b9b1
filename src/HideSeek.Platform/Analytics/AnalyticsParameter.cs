namespace HideSeek.Platform.Analytics;

/// <summary>One named, typed parameter of an analytics event, as the analytics service takes it.</summary>
public sealed class AnalyticsParameter
{
    /// <summary>An integer parameter.</summary>
    public AnalyticsParameter(string name, long value) : this(name, AnalyticsParameterKind.Long) => longValue = value;

    /// <summary>A floating-point parameter.</summary>
    public AnalyticsParameter(string name, double value) : this(name, AnalyticsParameterKind.Double) => doubleValue = value;

    /// <summary>A text parameter.</summary>
    public AnalyticsParameter(string name, string value) : this(name, AnalyticsParameterKind.String) =>
        stringValue = value ?? throw new ArgumentNullException(nameof(value));

    private AnalyticsParameter(string name, AnalyticsParameterKind kind)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        this.kind = kind;
    }

    /// <summary>The parameter's name.</summary>
    public string name { get; }
    /// <summary>Which of the values it carries.</summary>
    public AnalyticsParameterKind kind { get; }
    /// <summary>The integer value (kind Long).</summary>
    public long longValue { get; }
    /// <summary>The floating-point value (kind Double).</summary>
    public double doubleValue { get; }
    /// <summary>The text value (kind String).</summary>
    public string stringValue { get; } = "";

    /// <inheritdoc/>
    public override string ToString() => kind switch
    {
        AnalyticsParameterKind.Long => $"{name}={longValue}",
        AnalyticsParameterKind.Double => $"{name}={doubleValue:R}",
        _ => $"{name}=\"{stringValue}\"",
    };
}
