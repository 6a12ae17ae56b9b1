using System.Globalization;

namespace HideSeek.Engine.Device;

/// <summary>The device's local date and time, and the culture its dates are written and read in.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime now { get; }
    /// <summary>The culture of short dates and times (formatting "d"/"t" and parsing them back).</summary>
    CultureInfo culture { get; }
}
