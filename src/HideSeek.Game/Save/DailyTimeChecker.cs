using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;

namespace HideSeek.Game.Save;

/// <summary>
/// Notices the first launch of each day and, from the second recorded day on, reports how many whole days
/// have passed since the first. Whoever builds the scene sets <see cref="store"/>, <see cref="clock"/> and,
/// for the analytics user property, <see cref="onDaysPlaying"/>, before the component starts.
/// </summary>
public sealed class DailyTimeChecker : Behaviour
{
    /// <summary>Day of the year of the last launch that counted as a new day (default −1).</summary>
    public const string LoginDayKey = "login-day";
    /// <summary>Year of the last launch that counted as a new day (default the current year).</summary>
    public const string LoginYearKey = "login-year";
    /// <summary>1 once the first day has been recorded.</summary>
    public const string LoadedKey = "loaded";
    /// <summary>The first recorded day, as short date text in the device's culture.</summary>
    public const string StartDayKey = "StartDay";

    /// <summary>The first one created; later ones leave it alone.</summary>
    public static DailyTimeChecker? instance;

    /// <summary>The parsed start date (the earliest date when the stored text does not parse).</summary>
    public DateTime _daytime;

    /// <summary>The store the keys live in.</summary>
    public IKeyValueStore? store;
    /// <summary>The device's local time and culture.</summary>
    public IClock? clock;
    /// <summary>Receives the day count as decimal text (the analytics days-playing property).</summary>
    public Action<string>? onDaysPlaying;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance ??= this;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        bool newDay = CheckAndSetNewDay();

        var store = Store;
        var clock = Clock;
        DateTime now = clock.now;
        bool firstDay = store.GetInt(LoadedKey, 0) == 0;
        // A start killed between writes, in builds that wrote these two apart, left "loaded" without
        // "StartDay"; counting from today then beats reading 0 days for ever.
        if (firstDay || !store.HasKey(StartDayKey)) RecordStartDay(store, now.ToString("d", clock.culture));
        if (!newDay || firstDay) return;

        string text = store.GetString(StartDayKey, now.ToString("t", clock.culture));
        _daytime = Parse(text, clock);
        int count = (now - _daytime).Days;
        string days = count.ToString(CultureInfo.InvariantCulture);
        Log.Info("DaysCount:<color=green>" + days + "</color>");
        onDaysPlaying?.Invoke(days);
    }

    /// <summary>True, and records today, when this launch is on another day (or year) than the last recorded one.</summary>
    public bool CheckAndSetNewDay()
    {
        var store = Store;
        DateTime today = Clock.now;
        int day = store.GetInt(LoginDayKey, -1);
        int year = store.GetInt(LoginYearKey, today.Year);

        if (day == -1)
        {
            store.SetInt(LoginDayKey, today.DayOfYear);
            store.SetInt(LoginYearKey, today.Year);
            return true;
        }
        if (day != today.DayOfYear)
        {
            // Only the day: a launch on the same day of another year is caught by the year check next time.
            store.SetInt(LoginDayKey, today.DayOfYear);
            return true;
        }
        if (year != today.Year)
        {
            store.SetInt(LoginYearKey, today.Year);
            return true;
        }
        return false;
    }

    // Both keys in one write, so no kill can leave one without the other; a start date already there is kept.
    private static void RecordStartDay(IKeyValueStore store, string today)
    {
        string startDay = store.HasKey(StartDayKey) ? store.GetString(StartDayKey, today) : today;
        store.SetAll([StoreEntry.Of(StartDayKey, startDay), StoreEntry.Of(LoadedKey, 1)]);
    }

    // Text with a time and no date reads as that time today, by this checker's clock.
    private static DateTime Parse(string text, IClock clock)
    {
        if (!DateTime.TryParse(text, clock.culture, DateTimeStyles.NoCurrentDateDefault, out var parsed)) return DateTime.MinValue;
        return parsed.Date == DateTime.MinValue.Date ? clock.now.Date + parsed.TimeOfDay : parsed;
    }

    private IKeyValueStore Store =>
        store ?? throw new InvalidOperationException("DailyTimeChecker.store is not set: whoever builds the scene gives it the game's store");

    private IClock Clock =>
        clock ?? throw new InvalidOperationException("DailyTimeChecker.clock is not set: whoever builds the scene gives it the device clock");
}
