/*
 * Simulates launches of the game on chosen dates and checks the day count that DailyTimeChecker
 * reports. Launch builds a new scene around one store, sets the clock and runs a single frame; a
 * later call in the same test is the next start of the same installation. The store holds the last
 * day and year seen, a loaded flag and the start date as text. Several tests write or delete these
 * keys first, to stand for a first day cut short or a date that can no longer be read.
 */
using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;

namespace HideSeek.Game.Tests.Save;

[Collection("GameScene")]
public class DailyTimeCheckerTests
{
    /// <summary>
    /// Shared by the launches of one test and new for the next, because xUnit makes an instance per
    /// test.
    /// </summary>
    private readonly MemoryKeyValueStore _store = new();

    /// <summary>One launch of the game at <paramref name="now"/>: the day counts it reported, if any.</summary>
    private List<string> Launch(DateTime now, CultureInfo? culture = null)
    {
        var reported = new List<string>();
        // The static instance outlives a scene, so it is cleared for the new checker to take its
        // place as in a new process.
        DailyTimeChecker.instance = null;
        using var scene = new Scene();
        var checker = scene.CreateGameObject("DailyTimeChecker").AddComponent<DailyTimeChecker>();
        // The component is already added when these fields are set, so the daily check must wait
        // for the first frame.
        checker.store = _store;
        checker.clock = new ManualClock(now, culture);
        checker.onDaysPlaying = reported.Add;
        scene.Frame(1f / 60);
        return reported;
    }

    [Fact]
    public void The_first_launch_records_the_day_and_the_start_date_but_reports_no_count()
    {
        Assert.Empty(Launch(new DateTime(2025, 3, 10, 9, 30, 0)));

        // The day is stored as day of the year: 31 + 28 + 10 = 69 for 10 March 2025.
        Assert.Equal(69, _store.GetInt("login-day"));
        Assert.Equal(2025, _store.GetInt("login-year"));
        Assert.Equal(1, _store.GetInt("loaded"));
        Assert.Equal("03/10/2025", _store.GetString("StartDay"));
    }

    [Fact]
    public void A_second_launch_the_same_day_does_nothing_and_a_later_day_reports_whole_days_since_the_start()
    {
        Launch(new DateTime(2025, 3, 10, 9, 0, 0));
        Assert.Empty(Launch(new DateTime(2025, 3, 10, 23, 59, 0)));

        // From the 10th to the 15th is 5 days. Only the last day seen moves on, to 74; the start
        // date stays.
        Assert.Equal(["5"], Launch(new DateTime(2025, 3, 15, 8, 0, 0)));
        Assert.Equal(74, _store.GetInt("login-day"));
        Assert.Equal("03/10/2025", _store.GetString("StartDay"));
    }

    [Fact]
    public void Yesterday_evening_then_this_morning_counts_one_day()
    {
        Launch(new DateTime(2025, 6, 1, 22, 45, 0));
        // Only 8 hours 20 minutes pass, but the start is stored as a date without a time, so the
        // count runs from midnight and gives 1.
        Assert.Equal(["1"], Launch(new DateTime(2025, 6, 2, 7, 5, 0)));
    }

    [Fact]
    public void Across_the_year_boundary_the_day_changes_first_and_the_year_on_the_next_launch()
    {
        Launch(new DateTime(2024, 12, 31, 20, 0, 0));
        // 2024 is a leap year, so its last day is number 366.
        Assert.Equal(366, _store.GetInt("login-day"));

        // The day differs from the stored one, so this launch updates the day and leaves the year
        // at 2024.
        Assert.Equal(["1"], Launch(new DateTime(2025, 1, 1, 9, 0, 0)));
        Assert.Equal(1, _store.GetInt("login-day"));
        Assert.Equal(2024, _store.GetInt("login-year"));

        // Now the day matches but the year does not, so the same count is reported again and the
        // year catches up. The launch after this finds both equal and reports nothing.
        Assert.Equal(["1"], Launch(new DateTime(2025, 1, 1, 10, 0, 0)));
        Assert.Equal(2025, _store.GetInt("login-year"));

        Assert.Empty(Launch(new DateTime(2025, 1, 1, 11, 0, 0)));
    }

    [Fact]
    public void A_start_date_that_no_longer_parses_counts_from_the_earliest_date()
    {
        Launch(new DateTime(2025, 3, 10, 9, 0, 0));
        // The device's culture changed: day-first dates are not month-first ones.
        _store.SetString("StartDay", "31/12/2024");

        var now = new DateTime(2025, 3, 11, 9, 0, 0);
        // Read month first, 31 is no month, so parsing fails and the count runs from
        // DateTime.MinValue.
        Assert.Equal([(now - DateTime.MinValue).Days.ToString(CultureInfo.InvariantCulture)], Launch(now));
    }

    [Fact]
    public void A_missing_start_date_reads_as_today()
    {
        Launch(new DateTime(2025, 3, 10, 9, 0, 0));
        _store.DeleteKey("StartDay");

        // A missing key is taken as today and gives 0, unlike unreadable text, which counts from
        // the earliest date.
        Assert.Equal(["0"], Launch(new DateTime(2025, 3, 11, 9, 0, 0)));
    }

    /// <summary>
    /// A null stands for a key that was not written.
    /// </summary>
    public static TheoryData<string, int?, string?> HalfWrittenFirstDays() => new()
    {
        // A kill between the two writes of the first day, in either order, or before both.
        { "loaded without a start date", 1, null },
        { "a start date without loaded", null, "03/08/2025" },
        { "the day noted and neither written", null, null },
    };

    [Theory]
    [MemberData(nameof(HalfWrittenFirstDays))]
    public void A_first_day_cut_short_between_its_writes_heals_on_the_next_start_and_the_days_count_up_again(
        string situation, int? loaded, string? startDay)
    {
        // Day 69 is 10 March, the day of the launch below, so the repair has to work even though
        // no new day has begun.
        _store.SetInt("login-day", 69);
        _store.SetInt("login-year", 2025);
        if (loaded is int l) _store.SetInt("loaded", l);
        if (startDay != null) _store.SetString("StartDay", startDay);

        var reported = Launch(new DateTime(2025, 3, 10, 12, 0, 0));
        Assert.Empty(reported);
        Assert.Equal(1, _store.GetInt("loaded"));
        // A start date that was already written is kept; otherwise the day of the repair becomes
        // the start.
        string recorded = startDay ?? "03/10/2025";
        Assert.True(recorded == _store.GetString("StartDay"), situation);

        // Counted to 12 March this gives 4 for the start on 8 March and 2 for the two cases that
        // begin on the 10th.
        int expected = (new DateTime(2025, 3, 12) - DateTime.Parse(recorded, CultureInfo.InvariantCulture)).Days;
        Assert.Equal([expected.ToString(CultureInfo.InvariantCulture)], Launch(new DateTime(2025, 3, 12, 9, 0, 0)));
    }

    [Fact]
    public void A_missing_start_date_found_on_a_new_day_reads_zero_then_counts_from_that_day()
    {
        // Day 60 is 1 March, so the launch on the 10th falls on a new day and reports, unlike the
        // same-day repairs above.
        _store.SetInt("login-day", 60);
        _store.SetInt("login-year", 2025);
        _store.SetInt("loaded", 1);

        Assert.Equal(["0"], Launch(new DateTime(2025, 3, 10, 9, 0, 0)));
        // The date is also stored and not just assumed for the one report, or the launch on the
        // 13th would read 0 again and not 3.
        Assert.Equal("03/10/2025", _store.GetString("StartDay"));
        Assert.Equal(["3"], Launch(new DateTime(2025, 3, 13, 9, 0, 0)));
    }

    [Fact]
    public void The_start_date_is_written_and_read_in_the_device_culture()
    {
        // The invariant culture is read-only, so a clone is changed.
        var dayFirst = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dayFirst.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        dayFirst.DateTimeFormat.DateSeparator = ".";

        Launch(new DateTime(2025, 3, 10, 9, 0, 0), dayFirst);
        Assert.Equal("10.03.2025", _store.GetString("StartDay"));
        // The same culture must read the text back: taken month first, "10.03.2025" would fall in
        // October.
        Assert.Equal(["2"], Launch(new DateTime(2025, 3, 12, 9, 0, 0), dayFirst));
    }

    [Fact]
    public void Only_the_first_checker_becomes_the_instance()
    {
        // Clears what an earlier test may have left in the static field.
        DailyTimeChecker.instance = null;
        using var scene = new Scene();
        var first = scene.CreateGameObject("a").AddComponent<DailyTimeChecker>();
        scene.CreateGameObject("b").AddComponent<DailyTimeChecker>();
        // No frame has run, so the instance is claimed as the component is added, and the second
        // checker leaves it alone.
        Assert.Same(first, DailyTimeChecker.instance);
    }
}
