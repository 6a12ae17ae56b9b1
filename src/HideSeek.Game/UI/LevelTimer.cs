namespace HideSeek.Game.UI;

/// <summary>What one frame of the level timer brought.</summary>
public enum TimerCue
{
    None,
    /// <summary>The timer turned to 0:15.</summary>
    FifteenLeft,
    /// <summary>The timer turned to 0:35.</summary>
    HalfTime,
    /// <summary>The timer shows 0:00.</summary>
    TimeUp,
}

/// <summary>The level's minute-and-second countdown: one minute plus whatever bonus time adds.</summary>
public sealed class LevelTimer
{
    /// <summary>A fresh level's minutes.</summary>
    public const int LevelMinutes = 1;
    /// <summary>Seconds left when the warning sound and the half-time overlay come.</summary>
    public const int WarningSecond = 15, HalfTimeSecond = 35;
    /// <summary>What is left of a second that counts as spent: summed frame times round a little either way.</summary>
    public const float TickTolerance = 1e-4f;

    /// <summary>Minutes left.</summary>
    public int minute;
    /// <summary>Seconds left within the minute.</summary>
    public int second;
    /// <summary>Time left in the displayed second, counted down from 1.</summary>
    public float oneSec = 1f;

    // Every "mm:ss" shown is kept, so the HUD, which reads the text every frame, allocates nothing once a level has run.
    private const int KeptMinutes = 10;
    private readonly string?[] _texts = new string?[KeptMinutes * 60];

    /// <summary>The timer as "mm:ss".</summary>
    public string text
    {
        get
        {
            int at = minute * 60 + second;
            if ((uint)at >= (uint)_texts.Length || minute < 0 || second < 0) return Format(minute, second);
            return _texts[at] ??= Format(minute, second);
        }
    }

    private static string Format(int minute, int second) => $"{TwoDigits(minute)}:{TwoDigits(second)}";

    /// <summary>A number with a "0" in front when it is 9 or less.</summary>
    public static string TwoDigits(int value) => value <= 9 ? "0" + value : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Back to 1:00 with a whole second to go.</summary>
    public void Reset()
    {
        minute = LevelMinutes;
        second = 0;
        oneSec = 1f;
        for (int at = 0; at <= LevelMinutes * 60; at++) _texts[at] ??= Format(at / 60, at % 60);
    }

    /// <summary>Counts <paramref name="dt"/> seconds down and says what the frame brought.</summary>
    public TimerCue CountDown(float dt)
    {
        oneSec -= dt;
        // The time past the tick stays with the next second, so sixty displayed seconds last sixty seconds;
        // a frame's rounding must not push a tick into the following frame.
        bool ticked = oneSec <= TickTolerance;
        if (ticked)
        {
            oneSec += 1f;
            second -= 1;
            if (second < 0)
            {
                second = 59;
                minute -= 1;
            }
        }
        if (minute != 0) return TimerCue.None;
        // The cues come on the tick itself, when a fresh second has just begun.
        if (ticked && second == WarningSecond) return TimerCue.FifteenLeft;
        if (ticked && second == HalfTimeSecond) return TimerCue.HalfTime;
        return second == 0 ? TimerCue.TimeUp : TimerCue.None;
    }

    /// <summary>Adds <paramref name="time"/> seconds and restarts the current second.</summary>
    public void Add(int time)
    {
        oneSec = 1f;
        int total = time + 60 * minute + second;
        minute = total / 60;
        second = total % 60;
    }

    /// <summary>True when at most <paramref name="n"/> seconds of the last minute are left.</summary>
    public bool NSecondsLeft(int n) => minute == 0 && second <= n;
}
