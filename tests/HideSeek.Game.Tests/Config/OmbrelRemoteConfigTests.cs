/*
 * Checks how the game's configuration getters choose between served values and the caller's
 * defaults. A RemoteConfigRig writes the served JSON to a temporary folder and points the static
 * OmbrelRemoteConfig at a service reading it; FetchNowAndActivate then pumps the main-thread queue
 * until the fetch has been handled. The rig recognises that moment by log lines, so Log.Capture
 * must be active before it is called. The backend boolean test needs no rig, since it stores its
 * value directly.
 */
using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Game.Config;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Game.Tests.Config;

/// <summary>
/// OmbrelRemoteConfig is static and each rig replaces its service, so tests using it must not
/// overlap; sharing a collection keeps them in sequence.
/// </summary>
[Collection(GameSceneCollection.Name)]
public class OmbrelRemoteConfigTests
{
    /// <summary>
    /// Besides two real game keys, this holds strings that test the number parsing: a plain word, a
    /// decimal point and a decimal comma.
    /// </summary>
    private const string Served = """
        { "isturnonads": false, "cappingtimeinter": 45, "word": "abc", "ratio": "1.5", "comma": "1,5", "switch": "maybe" }
        """;

    /// <summary>
    /// Fetching alone must not change what the game reads. The file serves false and 45, yet the
    /// getters still give the defaults, true and 20.
    /// </summary>
    [Fact]
    public void Before_any_activation_the_game_keys_read_their_defaults_even_with_values_fetched()
    {
        using var rig = new RemoteConfigRig(Served);
        var fetch = rig.service.FetchAsync(TimeSpan.Zero);
        rig.Pump(() => fetch.IsCompleted);

        Assert.True(OmbrelRemoteConfig.GetBoolConfig(RemoteKeys.IsTurnOnAds, RemoteKeys.IsTurnOnAdsDefault));
        Assert.Equal(20, OmbrelRemoteConfig.GetIntConfig(RemoteKeys.CappingTimeInter, RemoteKeys.CappingTimeInterDefault));
    }

    [Fact]
    public void After_a_fetch_and_activation_the_served_values_count()
    {
        var log = new List<string>();
        using var capture = Log.Capture(log.Add);
        using var rig = new RemoteConfigRig(Served);

        rig.FetchNowAndActivate(log);

        Assert.False(OmbrelRemoteConfig.GetBoolConfig(RemoteKeys.IsTurnOnAds, true));
        Assert.Equal(45, OmbrelRemoteConfig.GetIntConfig(RemoteKeys.CappingTimeInter, 20));
        Assert.Contains("[info] Fetch completed successfully!", log);
    }

    /// <summary>
    /// A string is accepted if it parses as the requested type: "1.5" is a float but not an int, so
    /// the int getter gives 5 and the float getter 1.5. "1,5" is neither.
    /// </summary>
    [Theory]
    [InlineData("word", 5, 0.5f, 5, 0.5f)]
    [InlineData("ratio", 5, 0.5f, 5, 1.5f)]
    [InlineData("comma", 5, 0.5f, 5, 0.5f)]
    [InlineData("cappingtimeinter", 5, 0.5f, 45, 45f)]
    public void Numbers_parse_with_a_decimal_point_whatever_the_culture_and_anything_else_reads_the_default(
        string key, int intDefault, float floatDefault, int expectedInt, float expectedFloat)
    {
        var log = new List<string>();
        using var capture = Log.Capture(log.Add);
        using var rig = new RemoteConfigRig(Served);
        rig.FetchNowAndActivate(log);

        // This culture swaps the separators, so parsing by it would read "1.5" as 15 and "1,5" as
        // 1.5. Either would fail the expected values.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(expectedInt, OmbrelRemoteConfig.GetIntConfig(key, intDefault));
            Assert.Equal(expectedFloat, OmbrelRemoteConfig.GetFloatConfig(key, floatDefault));
        }
        finally
        {
            // Restored even when an assertion throws, so the swapped culture does not carry over
            // into later work.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The stored text is read as an integer: 1 is true, and any other integer is false even when
    /// the default is true. Text that is not an integer, such as "true", gives the default.
    /// </summary>
    [Theory]
    [InlineData("1", false, true)]
    [InlineData("true", false, false)]
    [InlineData("true", true, true)]
    [InlineData("0", true, false)]
    [InlineData("2", true, false)]
    public void The_backend_boolean_is_true_only_for_the_integer_one(string stored, bool defaultValue, bool expected)
    {
        OmbrelRemoteConfig.SetBackendConfig("backend_switch", stored);
        Assert.Equal(expected, OmbrelRemoteConfig.BackendBoolConfig("backend_switch", defaultValue));
    }

    /// <summary>
    /// One fetch is allowed per 600 seconds. The second comes one minute after the first, so it is
    /// refused until ten minutes after the first, and the 99 now in the file is not picked up.
    /// </summary>
    [Fact]
    public void A_throttled_fetch_logs_the_end_of_the_throttle_and_leaves_the_known_values_as_they_were()
    {
        var log = new List<string>();
        using var capture = Log.Capture(log.Add);
        using var rig = new RemoteConfigRig(Served, new RemoteConfigSettings { ThrottleLimit = 1, ThrottleWindowSeconds = 600 });
        rig.FetchNowAndActivate(log);
        rig.Serve("""{ "cappingtimeinter": 99 }""");
        rig.time.now += TimeSpan.FromMinutes(1);

        rig.FetchNowAndActivate(log);

        Assert.Contains("[info] Fetch throttled until 2026-03-02 10:10:00Z", log);
        Assert.Equal(45, OmbrelRemoteConfig.GetIntConfig(RemoteKeys.CappingTimeInter, 20));
        Assert.Equal(LastFetchStatus.Failure, rig.service.Info.LastFetchStatus);
    }

    /// <summary>
    /// Null writes no file at all; the other rows serve truncated JSON and valid JSON whose root is
    /// an array. Each must cost one error line and leave the defaults readable.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"isturnonads\": false, ", "not JSON at line 1")]
    [InlineData("[1, 2]", "expected an object")]
    public void A_missing_or_broken_served_file_leaves_the_defaults_with_one_error_line(string? served, string reason)
    {
        var log = new List<string>();
        using var capture = Log.Capture(log.Add);
        using var rig = new RemoteConfigRig(served);

        rig.FetchNowAndActivate(log);

        Assert.True(OmbrelRemoteConfig.GetBoolConfig(RemoteKeys.IsTurnOnAds, true));
        Assert.Equal(20, OmbrelRemoteConfig.GetIntConfig(RemoteKeys.CappingTimeInter, 20));
        var error = Assert.Single(log, l => l.StartsWith("[error]"));
        Assert.Contains(reason, error);
        Assert.Contains("[info] Fetch failed for unknown reason", log);
    }

    /// <summary>
    /// Two keys are read three times each, six failed conversions in all, yet only two errors may
    /// be logged: one per key, not one per read.
    /// </summary>
    [Fact]
    public void A_served_value_of_the_wrong_type_reads_the_default_with_one_error_line_however_often_it_is_read()
    {
        var log = new List<string>();
        using var capture = Log.Capture(log.Add);
        using var rig = new RemoteConfigRig("""{ "isturnonads": "maybe", "cappingtimeinter": { "seconds": 5 } }""");
        rig.FetchNowAndActivate(log);

        for (int i = 0; i < 3; i++)
        {
            Assert.True(OmbrelRemoteConfig.GetBoolConfig(RemoteKeys.IsTurnOnAds, true));
            Assert.Equal(20, OmbrelRemoteConfig.GetIntConfig(RemoteKeys.CappingTimeInter, 20));
        }

        Assert.Equal(2, log.Count(l => l.StartsWith("[error]")));
        Assert.Single(log, l => l.Contains("'isturnonads'"));
    }
}
