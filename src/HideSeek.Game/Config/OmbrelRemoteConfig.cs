using System.Globalization;
using System.Text.Json;
using HideSeek.Engine.Core;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Game.Config;

/// <summary>
/// Named configuration values with local defaults. A key counts only once the remote service reported it at
/// an activation; until then, and for unknown keys or values that do not parse, the caller's default is the
/// answer. The fetch cycle completes on the service's threads and comes back to the main thread (through
/// the queue given to <see cref="Use"/>) before it touches anything the getters read.
/// </summary>
public static class OmbrelRemoteConfig
{
    /// <summary>How old cached values may be for the regular fetch.</summary>
    public static readonly TimeSpan RegularCacheExpiration = TimeSpan.FromHours(6);

    private static bool isInit;
    private static HashSet<string> remoteKeys = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> backendConfig = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reportedBadValues = new(StringComparer.Ordinal);
    private static IRemoteConfigService? service;
    private static MainThreadQueue? mainThread;

    /// <summary>True once <see cref="RemoteConfigInit"/> ran.</summary>
    public static bool InitSuccess { get; private set; }

    /// <summary>The service and the main thread's queue; forgets every key reported before.</summary>
    public static void Use(IRemoteConfigService remoteService, MainThreadQueue mainThreadQueue)
    {
        service = remoteService ?? throw new ArgumentNullException(nameof(remoteService));
        mainThread = mainThreadQueue ?? throw new ArgumentNullException(nameof(mainThreadQueue));
        remoteKeys = new HashSet<string>(StringComparer.Ordinal);
        reportedBadValues.Clear();
    }

    // Getters ---------------------------------------------------------------------------------------

    /// <summary>The value's text, or <paramref name="defaultValue"/>.</summary>
    public static string GetStringConfig(string key, string defaultValue) =>
        Known(key) ? service!.GetValue(key).StringValue : defaultValue;

    /// <summary>The value as a boolean, or <paramref name="defaultValue"/> (also when it is no boolean).</summary>
    public static bool GetBoolConfig(string key, bool defaultValue)
    {
        if (!Known(key)) return defaultValue;
        var value = service!.GetValue(key);
        return value.TryGetBoolean(out bool result) ? result : BadValue(key, value.StringValue, "a boolean", defaultValue);
    }

    /// <summary>The value as a 32-bit integer, or <paramref name="defaultValue"/> (also when it does not parse).</summary>
    public static int GetIntConfig(string key, int defaultValue)
    {
        if (!Known(key)) return defaultValue;
        string text = service!.GetValue(key).StringValue;
        return ParseInt(text, out int result) ? result : BadValue(key, text, "an integer", defaultValue);
    }

    /// <summary>The value as a float written with a decimal point, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloatConfig(string key, float defaultValue)
    {
        if (!Known(key)) return defaultValue;
        string text = service!.GetValue(key).StringValue;
        return ParseFloat(text, out float result) ? result : BadValue(key, text, "a number", defaultValue);
    }

    /// <summary>The value parsed as JSON into <paramref name="result"/>; false (and null) when absent, empty or broken.</summary>
    public static bool GetJsonConfig<T>(string key, out T? result) where T : class
    {
        result = null;
        if (!Known(key)) return false;
        return ParseJson(key, service!.GetValue(key).StringValue, out result);
    }

    /// <summary>The backend value of <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string BackendStringConfig(string key, string defaultValue) => backendConfig.GetValueOrDefault(key, defaultValue);

    /// <summary>The backend value as an integer, or <paramref name="defaultVal"/>.</summary>
    public static int BackendIntConfig(string key, int defaultVal) =>
        backendConfig.TryGetValue(key, out var text) && ParseInt(text, out int value) ? value : defaultVal;

    /// <summary>The backend value as a float (point as decimal separator), or <paramref name="defaultVal"/>.</summary>
    public static float BackendFloatConfig(string key, float defaultVal) =>
        backendConfig.TryGetValue(key, out var text) && ParseFloat(text, out float value) ? value : defaultVal;

    /// <summary>True when the backend value is the integer 1; any other text (even "true") gives <paramref name="defaultVal"/> unless it is an integer.</summary>
    public static bool BackendBoolConfig(string key, bool defaultVal) =>
        backendConfig.TryGetValue(key, out var text) && ParseInt(text, out int value) ? value == 1 : defaultVal;

    /// <summary>The backend value parsed as JSON.</summary>
    public static bool BackendJsonConfig<T>(string key, out T? result) where T : class
    {
        result = null;
        return backendConfig.TryGetValue(key, out var text) && ParseJson(key, text, out result);
    }

    /// <inheritdoc cref="BackendJsonConfig{T}"/>
    public static bool GetOmbrelJsonConfig<T>(string key, out T? result) where T : class => BackendJsonConfig(key, out result);

    /// <summary>Sets a backend value (nothing in the game does; for tools and tests).</summary>
    public static void SetBackendConfig(string key, string value) => backendConfig[key] = value;

    // The fetch cycle -------------------------------------------------------------------------------

    /// <summary>Marks the configuration as set up (once).</summary>
    public static void RemoteConfigInit()
    {
        if (isInit) return;
        isInit = true;
        InitSuccess = true;
        Log.Info("RemoteConfig configured and ready!");
    }

    /// <summary>Registers the test defaults with the service.</summary>
    public static void InitRemoteConfigDefaultData()
    {
        var defaults = new Dictionary<string, object>
        {
            ["config_test_string"] = "default local string",
            ["config_test_int"] = 1,
            ["config_test_float"] = 1.0,
            ["config_test_bool"] = false,
        };
        _ = Service.SetDefaultsAsync(defaults);
    }

    /// <summary>The regular fetch: values younger than six hours are not fetched again. Completes once the
    /// fetch's outcome has been handled on the main thread.</summary>
    public static Task FetchData()
    {
        Log.Info("Fetching data...");
        return FetchCycle(Service.FetchAsync(RegularCacheExpiration));
    }

    /// <summary>A fetch that ignores the cache.</summary>
    public static void FetchDataNow()
    {
        Log.Info("Fetching data Now...");
        _ = FetchCycle(Service.FetchAsync(TimeSpan.Zero));
    }

    /// <summary>Replaces the known keys with every key the service reports now.</summary>
    public static void ReloadRemoteKeys()
    {
        remoteKeys = new HashSet<string>(Service.Keys, StringComparer.Ordinal);
        reportedBadValues.Clear();
    }

    private static async Task FetchCycle(Task fetchTask)
    {
        try { await fetchTask.ConfigureAwait(false); }
        catch (Exception) { } // the task's own state says how it ended
        await OnMainThread(() => FetchComplete(fetchTask)).ConfigureAwait(false);
    }

    private static void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled) Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted) Log.Info("Fetch encountered an error.");
        else Log.Info("Fetch completed successfully!");

        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = FetchAndActivateAsync(fetchTask, info);
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    private static async Task FetchAndActivateAsync(Task fetchTask, ConfigInfo info)
    {
        var remote = Service;
        try
        {
            await remote.FetchAsync().ConfigureAwait(false);
            await remote.ActivateAsync().ConfigureAwait(false);
            await OnMainThread(() =>
            {
                if (fetchTask.IsCompletedSuccessfully) ReloadRemoteKeys();
                Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime.ToString("u", CultureInfo.InvariantCulture)}).");
            }).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // The cycle ends here; the values known before stand.
            await OnMainThread(() => Log.Error("remote config: activation failed: " + e.Message)).ConfigureAwait(false);
        }
    }

    // Runs on the main thread in its next frame; at once when no queue was given (no scene runs).
    private static Task OnMainThread(Action action)
    {
        var queue = mainThread;
        if (queue == null)
        {
            action();
            return Task.CompletedTask;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Post(() =>
        {
            try { action(); done.SetResult(); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }

    private static bool Known(string key) => service != null && remoteKeys.Contains(key);

    private static IRemoteConfigService Service =>
        service ?? throw new InvalidOperationException("no remote-configuration service: start-up names one with OmbrelRemoteConfig.Use");

    private static bool ParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool ParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static T BadValue<T>(string key, string text, string expected, T defaultValue)
    {
        if (reportedBadValues.Add(key)) Log.Error($"remote config: '{key}' is '{text}', not {expected}; the default stands");
        return defaultValue;
    }

    private static bool ParseJson<T>(string key, string text, out T? result) where T : class
    {
        result = null;
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            result = JsonSerializer.Deserialize<T>(text);
            return result != null;
        }
        catch (JsonException e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "GetJsonConfig {0} , key {1}, exception: {2}", typeof(T).Name, key, e.Message));
            return false;
        }
    }
}
