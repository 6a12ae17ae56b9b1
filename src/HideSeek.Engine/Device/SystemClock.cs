using System.Globalization;

namespace HideSeek.Engine.Device;

/// <summary>The machine's clock and current culture.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc/>
    public DateTime now => DateTime.Now;
    /// <inheritdoc/>
    public CultureInfo culture => CultureInfo.CurrentCulture;
}
