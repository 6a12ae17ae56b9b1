using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Attribution;

namespace HideSeek.Game.Analytics;

/// <summary>
/// The catalogue of analytics records: one operation per kind of record, each building the event name and
/// its typed parameters and handing them to <see cref="UserLogServer.LogServer"/>. Game code never names
/// an event itself. (Outside this namespace the name reads <c>Analytics.Analytics</c>, or alias it.)
/// </summary>
public static class Analytics
{
    /// <summary>Where a level-up happened; the name is the parameter value.</summary>
    public enum LevelUpLocation
    {
        normal_unlocked = 0,
        boss_fight_unlocked = 1,
        ship_level = 2,
        mini_ship_level = 3,
        ship_skill_level = 4,
        ship_limit_break = 5,
        vip_level = 6,
        daily_login = 7,
        quest_progress = 8,
        daily_quest = 9,
        path_of_captain = 10,
        branching_normal_unlocked = 11,
    }

    /// <summary>The game's virtual currencies; the name is the parameter value.</summary>
    public enum VirtualCurrency
    {
        Gem = 0,
        Coin = 1,
    }

    /// <summary>Event-name prefixes.</summary>
    public static readonly string WIN_RATE = "winrate_", WIN_RATE_BRANCHING = "winrate_branching_",
        LEVEL_WIN = "level_win_", LEVEL_LOSE = "level_lose_", LEVEL_PLAY = "level_play_";

    /// <summary>The ad shows that <see cref="LogMonetize(string, string)"/> is called with.</summary>
    public const string MonetizeVideoReward = "monetize_show_video_reward",
        MonetizeInterstitialReward = "monetize_show_interstitial_reward",
        MonetizeInterstitialNormal = "monetize_show_interstitial_normal";

    /// <summary>The install-attribution SDK that ad shows are reported to (set at start-up).</summary>
    public static IAttribution? attribution { get; set; }

    private static IUserLog Server => UserLogServer.LogServer;
    private static IKeyValueStore? Store => DataController.instance?.store;

    // Levels ------------------------------------------------------------------------------------------

    /// <summary>A level started.</summary>
    public static void LogLevelStart(int level) => Server.LogEvent("level_start", "level", level);

    /// <summary>A level won after <paramref name="timeToPlayLevel"/> seconds.</summary>
    public static void LogLevelWin(int level, float timeToPlayLevel) =>
        Server.LogEvent("level_win", [new LogParameter("level", level), new LogParameter("time", timeToPlayLevel)]);

    /// <summary>A level lost after <paramref name="timeToPlayLevel"/> seconds.</summary>
    public static void LogLevelLose(int level, float timeToPlayLevel) =>
        Server.LogEvent("level_lose", [new LogParameter("level", level), new LogParameter("time", timeToPlayLevel)]);

    /// <summary>The level reached, as a user property.</summary>
    public static void LogLevelCompleted(string levelComplete) => Server.SetUserProperty("level_reach", levelComplete);

    /// <summary>Days since the first launch, as a user property.</summary>
    public static void LogDaysPlaying(string totalDaysPlaying) => Server.SetUserProperty("days_playing", totalDaysPlaying);

    /// <summary>Gold earned in total, as a user property.</summary>
    public static void LogTotalEarned(string totalTokenEarned) => Server.SetUserProperty("total_earn", totalTokenEarned);

    /// <summary>Gold spent in total, as a user property.</summary>
    public static void LogTotalSpent(string totalTokenSpent) => Server.SetUserProperty("total_spent", totalTokenSpent);

    /// <summary>A level played.</summary>
    public static void LogGamePlay(int level) => Server.LogEvent(LEVEL_PLAY + level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The win rate of a level.</summary>
    public static void LogWinRate(int level, float winrate) =>
        Server.LogEvent(string.Format(CultureInfo.InvariantCulture, "{0}{1}", WIN_RATE, level), [new LogParameter("winrate", winrate)]);

    /// <summary>The first win of a level: a level-up, the stored win and the level's win rate; later wins do nothing.</summary>
    public static void SetLevelWin(int level, int val)
    {
        var store = Store;
        if (store == null || store.HasKey(WinKey(level))) return;
        Server.LogEvent(AnalyticsNames.EventLevelUp,
            [new LogParameter(AnalyticsNames.ParameterCharacter, "Captain"), new LogParameter(AnalyticsNames.ParameterLevel, level)]);
        store.SetInt(WinKey(level), val);
        store.Save();
        // A float ratio: with whole numbers any loss would read as a win rate of 0.
        LogWinRate(level, 1f / (getLevelLose(level) + 1f));
    }

    /// <summary>Records the losses of a level not yet won.</summary>
    public static void SetLevelLose(int key, int val)
    {
        var store = Store;
        if (store == null || store.HasKey(WinKey(key))) return;
        store.SetInt(LoseKey(key), val);
        store.Save();
    }

    /// <summary>The stored win of a level, 0 when none.</summary>
    public static int getLevelWin(int key) => Store?.GetInt(WinKey(key), 0) ?? 0;

    /// <summary>The stored losses of a level, 0 when none.</summary>
    public static int getLevelLose(int key) => Store?.GetInt(LoseKey(key), 0) ?? 0;

    /// <summary>The stored counter <paramref name="key"/>, 0 when none.</summary>
    public static int GetAnalystic(string key) => Store?.GetInt(key, 0) ?? 0;

    /// <summary>Adds one to the stored counter <paramref name="key"/> and returns the new count.</summary>
    public static int SetAnalystic(string key)
    {
        int count = GameMath.SaturatingAdd(GetAnalystic(key), 1);
        Store?.SetInt(key, count);
        return count;
    }

    /// <summary>The stored count behind user property <paramref name="key"/>.</summary>
    public static int GetPropertyAnalystic(string key) => Store?.GetInt(PropertyKey(key), 0) ?? 0;

    /// <summary>Adds one to the count behind user property <paramref name="key"/>, sets the property and returns the count.</summary>
    public static int AddPropertyAnalystic(string key)
    {
        int count = GameMath.SaturatingAdd(GetPropertyAnalystic(key), 1);
        Server.SetUserProperty(key, count.ToString(CultureInfo.InvariantCulture));
        Store?.SetInt(PropertyKey(key), count);
        return count;
    }

    /// <summary>A level-up at <paramref name="location"/>.</summary>
    public static void LogLevelUp(LevelUpLocation location, int level) =>
        Server.LogEvent("level_up", [new LogParameter("location", location.ToString()), new LogParameter("level", level)]);

    /// <summary>A ship's level-up paid in <paramref name="currency"/>.</summary>
    public static void LogShipLevelUp(string ship_id, int level, VirtualCurrency currency) =>
        Server.LogEvent("level_up",
        [
            new LogParameter("location", LevelUpLocation.ship_level.ToString()), new LogParameter("ship_id", ship_id),
            new LogParameter("level", level), new LogParameter("currency", currency.ToString()),
        ]);

    /// <summary>A level-up with one or two text parameters (the second only when its key is not empty).</summary>
    public static void LogLevelUpParams(LevelUpLocation location, string param1Key, string param1Value, string param2Key, string param2Value) =>
        LevelUpParams(location, new LogParameter(param1Key, param1Value), param2Key, () => new LogParameter(param2Key, param2Value));

    /// <summary>A level-up with one or two integer parameters (the second only when its key is not empty).</summary>
    public static void LogLevelUpParams(LevelUpLocation location, string param1Key, int param1Value, string param2Key, int param2Value) =>
        LevelUpParams(location, new LogParameter(param1Key, param1Value), param2Key, () => new LogParameter(param2Key, param2Value));

    // Currency and tutorials ------------------------------------------------------------------------

    /// <summary>Coins earned by <paramref name="action"/>.</summary>
    public static void LogEarnCredit(string action, int value) => Currency(AnalyticsNames.EventEarnVirtualCurrency, "COIN", "USD", action, value);
    /// <summary>Coins spent on <paramref name="action"/>.</summary>
    public static void LogSpentCredit(string action, int value) => Currency(AnalyticsNames.EventSpendVirtualCurrency, "COIN", "USD", action, value);
    /// <summary>Gems earned by <paramref name="action"/>.</summary>
    public static void LogEarnGem(string action, int value) => Currency(AnalyticsNames.EventEarnVirtualCurrency, "GEM", "GEM", action, value);
    /// <summary>Gems spent on <paramref name="action"/>.</summary>
    public static void LogSpentGem(string action, int value) => Currency(AnalyticsNames.EventSpendVirtualCurrency, "GEM", "GEM", action, value);

    /// <summary>A tutorial began.</summary>
    public static void EventTutorialBegin() => Server.LogEvent(AnalyticsNames.EventTutorialBegin);
    /// <summary>A tutorial was finished.</summary>
    public static void EventTutorialComplete() => Server.LogEvent(AnalyticsNames.EventTutorialComplete);

    // Ads and attribution ---------------------------------------------------------------------------

    /// <summary>An ad show, without a placement.</summary>
    public static void LogMonetize(string logEvent) => Server.LogEvent(logEvent);

    /// <summary>An ad show with a reason parameter.</summary>
    public static void LogMonetize(string logEvent, string reason, string description) => Server.LogEvent(logEvent, reason, description);

    /// <summary>An ad show at <paramref name="location"/> (the placement); interstitial and rewarded shows
    /// also log their follow-up event with the level and reach the attribution SDK.</summary>
    public static void LogMonetize(string logEvent, string location)
    {
        Server.LogEvent(logEvent, "location", location);
        string? followUp = logEvent switch
        {
            MonetizeInterstitialNormal => "interstitial_show",
            MonetizeVideoReward => "rewarded_video_show",
            _ => null,
        };
        if (followUp == null) return;
        string level = DataManager.GetCurrentLevel().ToString(CultureInfo.InvariantCulture);
        Server.LogEvent(followUp, "level", level, "placement", location);
        attribution?.SendEvent(followUp, new Dictionary<string, string> { [""] = "" });
    }

    /// <summary>A paid ad impression and its revenue.</summary>
    public static void LogAdRevenue(string ad_platform, string ad_source, string ad_format, string currency, double value) =>
        Server.LogEvent("ad_impression_ombrel",
        [
            new LogParameter("ad_platform", ad_platform), new LogParameter("ad_source", ad_source),
            new LogParameter("ad_format", ad_format), new LogParameter("currency", currency),
            new LogParameter(AnalyticsNames.ParameterValue, value),
        ]);

    /// <summary>The install's attribution as the attribution SDK reported it.</summary>
    public static void LogConversionData(string af_status, string media_source, string campaign_name, bool show_interstitial) =>
        Server.LogEvent("attribution_conversion_data",
        [
            new LogParameter("af_status", af_status), new LogParameter("media_source", media_source),
            new LogParameter("campaign_name", campaign_name), new LogParameter("show_interstitial", show_interstitial ? "true" : "false"),
        ]);

    private static void LevelUpParams(LevelUpLocation location, LogParameter first, string secondKey, Func<LogParameter> second)
    {
        var parameters = new List<LogParameter> { new("location", location.ToString()), first };
        if (!string.IsNullOrEmpty(secondKey)) parameters.Add(second());
        Server.LogEvent("level_up", parameters.ToArray());
    }

    private static void Currency(string eventName, string currencyName, string currency, string item, int value) =>
        Server.LogEvent(eventName,
        [
            new LogParameter(AnalyticsNames.ParameterVirtualCurrencyName, currencyName), new LogParameter(AnalyticsNames.ParameterCurrency, currency),
            new LogParameter(AnalyticsNames.ParameterItemName, item), new LogParameter(AnalyticsNames.ParameterValue, value),
        ]);

    private static string WinKey(int level) => string.Format(CultureInfo.InvariantCulture, "level_{0}_win", level);
    private static string LoseKey(int level) => string.Format(CultureInfo.InvariantCulture, "level_{0}_lose", level);
    private static string PropertyKey(string key) => string.Format(CultureInfo.InvariantCulture, "property_{0}", key);
}
