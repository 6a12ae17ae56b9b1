using System.Globalization;

namespace HideSeek.Engine.Device;

/// <summary>A clock that shows whatever it is set to: for tests and replays.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>A clock at <paramref name="now"/> in <paramref name="culture"/> (the invariant culture when null).</summary>
    public ManualClock(DateTime now, CultureInfo? culture = null)
    {
        this.now = now;
        this.culture = culture ?? CultureInfo.InvariantCulture;
    }

    /// <inheritdoc/>
    public DateTime now { get; set; }
    /// <inheritdoc/>
    public CultureInfo culture { get; set; }

    /// <summary>Moves the clock on by <paramref name="span"/>.</summary>
    public void Advance(TimeSpan span) => now += span;
}
