using HideSeek.Platform.Analytics;

namespace HideSeek.Game.Analytics;

/// <summary>One event parameter, immutable; the constructor used fixes its type.</summary>
public sealed class LogParameter
{
    /// <summary>The kinds of parameter value.</summary>
    public enum LogType
    {
        Long = 0,
        String = 1,
        Double = 2,
    }

    /// <summary>A text parameter.</summary>
    public LogParameter(string name, string value)
    {
        ParameterName = name;
        StringValue = value;
        Type = LogType.String;
    }

    /// <summary>An integer parameter (ints widen).</summary>
    public LogParameter(string name, long value)
    {
        ParameterName = name;
        LongValue = value;
        Type = LogType.Long;
    }

    /// <summary>A floating-point parameter (floats widen).</summary>
    public LogParameter(string name, double value)
    {
        ParameterName = name;
        DoubleValue = value;
        Type = LogType.Double;
    }

    /// <summary>The parameter's name.</summary>
    public string ParameterName { get; }
    /// <summary>The text value (type String).</summary>
    public string StringValue { get; } = "";
    /// <summary>The integer value (type Long).</summary>
    public long LongValue { get; }
    /// <summary>The floating-point value (type Double).</summary>
    public double DoubleValue { get; }
    /// <summary>Which value it carries.</summary>
    public LogType Type { get; }

    /// <summary>The analytics service's parameter of the same name and kind; null for an unknown type.</summary>
    public AnalyticsParameter? ToServiceParameter() => Type switch
    {
        LogType.Double => new AnalyticsParameter(ParameterName, DoubleValue),
        LogType.String => new AnalyticsParameter(ParameterName, StringValue),
        LogType.Long => new AnalyticsParameter(ParameterName, LongValue),
        _ => null,
    };
}
