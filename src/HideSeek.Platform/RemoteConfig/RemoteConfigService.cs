/*
 * Serves text values by key from a JSON file, imitating a remote server with delays, random
 * failures and throttling. A fetch marks itself pending, waits on the service clock, and only then
 * does Fetch check the cache age and the throttle and read the file. What it reads goes to
 * _fetched and reaches GetValue once ActivateAsync makes it _active; until then callers see the
 * earlier active values or the defaults. _gate guards the state that changes after construction,
 * because clock work and callers may run on different threads.
 */
using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Platform.Timing;

namespace HideSeek.Platform.RemoteConfig;

/// <summary>
/// The remote-configuration service, simulated in process: a fetch reads the served file after a delay on
/// the service clock (a worker thread on the machine's clock, or the game's frames), unless the cache is young enough; too many fetches in the throttle window fail as
/// throttled, and a set fraction fail with an error. Fetched values count only once activated.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfigService
{
    /// <summary>The cache age of a fetch that names none.</summary>
    public static readonly TimeSpan StandardCacheExpiration = TimeSpan.FromHours(12);

    private readonly object _gate = new();
    private readonly RemoteConfigSettings _settings;
    private readonly string _file;
    private readonly TimeProvider _time;
    private readonly IServiceClock _clock;
    private readonly Random _random;
    /// <summary>
    /// Start times of the fetches that got past the cache and the throttle, oldest first; those
    /// that then failed stay counted.
    /// </summary>
    private readonly Queue<DateTimeOffset> _serverFetches = new();
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    /// <summary>
    /// The time of the last successful fetch also identifies it: when _activatedFetch equals
    /// _fetchedAt, there is nothing new to activate.
    /// </summary>
    private DateTimeOffset? _fetchedAt, _activatedFetch;
    private ConfigInfo _info = new() { FetchTime = DateTime.MinValue };

    /// <summary>A service serving <paramref name="settings"/>' file, resolved against <paramref name="baseDirectory"/>; it
    /// waits and works on <paramref name="clock"/> (the machine's when null) and reads the time from <paramref name="time"/>
    /// (the clock's when null).</summary>
    public RemoteConfigService(RemoteConfigSettings settings, string baseDirectory, TimeProvider? time = null, Random? random = null, IServiceClock? clock = null)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        if (settings.FetchDelayMinMilliseconds < 0 || settings.FetchDelayMaxMilliseconds < settings.FetchDelayMinMilliseconds)
            throw new ArgumentException("fetch delays must be 0 or more, the longest at least the shortest", nameof(settings));
        _file = Path.GetFullPath(settings.File, baseDirectory);
        _clock = clock ?? RealTimeServiceClock.Instance;
        // Taking the clock's own time by default keeps cache ages and the throttle window in step
        // with the delays, also on a frame clock.
        _time = time ?? _clock.time;
        _random = random ?? new Random();
    }

    /// <summary>The file the service serves.</summary>
    public string file => _file;

    /// <inheritdoc/>
    public TimeSpan DefaultCacheExpiration => StandardCacheExpiration;

    /// <inheritdoc/>
    public ConfigInfo Info { get { lock (_gate) return _info; } }

    /// <inheritdoc/>
    public IEnumerable<string> Keys
    {
        get
        {
            // Union is lazy, so ToArray must run inside the lock; the caller gets a snapshot that
            // later activations don't disturb.
            lock (_gate) return _active.Keys.Union(_defaults.Keys).ToArray();
        }
    }

    /// <inheritdoc/>
    public Task FetchAsync() => FetchAsync(StandardCacheExpiration);

    /// <inheritdoc/>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        int delay;
        lock (_gate)
        {
            // Set before the method returns, so Info reads pending at once, even if the cache
            // later answers the fetch.
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
            // Next excludes its upper bound, hence the + 1: with 50 and 250, both ends can be
            // drawn. Random is not thread-safe, so it is drawn from under the lock.
            delay = _random.Next(_settings.FetchDelayMinMilliseconds, _settings.FetchDelayMaxMilliseconds + 1);
        }
        return FetchAfter(delay, cacheExpiration);
    }

    /// <summary>
    /// A RemoteConfigException thrown by Fetch travels through the task of Run and surfaces where
    /// the caller awaits FetchAsync.
    /// </summary>
    private async Task FetchAfter(int delayMilliseconds, TimeSpan cacheExpiration)
    {
        await _clock.Delay(TimeSpan.FromMilliseconds(delayMilliseconds)).ConfigureAwait(false);
        await _clock.Run(() => Fetch(cacheExpiration)).ConfigureAwait(false);
    }

    /// <inheritdoc/>
    public Task<bool> ActivateAsync() => _clock.Run(() =>
    {
        lock (_gate)
        {
            if (_fetched == null || _fetchedAt == _activatedFetch) return false;
            // Sharing the dictionary is enough: each successful read builds a new one, and nothing
            // here changes it afterwards.
            _active = _fetched;
            _activatedFetch = _fetchedAt;
            return true;
        }
    });

    /// <inheritdoc/>
    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        // Copied before the work is queued, so later changes to the caller's dictionary have no
        // effect. The copy replaces the earlier defaults whole; it is not merged into them.
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults) copy[key] = Text(value);
        return _clock.Run(() =>
        {
            lock (_gate) _defaults = copy;
            return true;
        });
    }

    /// <inheritdoc/>
    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            // Presence decides, not content: a key served as JSON null still hides its default.
            if (_active.TryGetValue(key, out var text)) return new ConfigValue(text);
            return new ConfigValue(_defaults.GetValueOrDefault(key, ""));
        }
    }

    private bool Fetch(TimeSpan cacheExpiration)
    {
        var now = _time.GetUtcNow();
        lock (_gate)
        {
            // An expiration of zero never hits the cache, since even an age of zero is not below
            // it. A hit leaves FetchTime and the throttle count alone.
            if (_fetchedAt is { } at && now - at < cacheExpiration)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Success };
                return true;
            }
            var window = TimeSpan.FromSeconds(_settings.ThrottleWindowSeconds);
            while (_serverFetches.Count > 0 && now - _serverFetches.Peek() >= window) _serverFetches.Dequeue();
            if (_serverFetches.Count >= _settings.ThrottleLimit)
            {
                // A place frees up when the oldest counted fetch leaves the window: with a limit
                // of 5 and 3600 s, fetches at 0, 10, 20, 30 and 40 s throttle one at 50 s until
                // 3600 s.
                var end = _serverFetches.Peek() + window;
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = end.UtcDateTime };
                throw new RemoteConfigException(FetchFailureReason.Throttled, "fetch throttled until " + end.UtcDateTime.ToString("u", CultureInfo.InvariantCulture));
            }
            _serverFetches.Enqueue(now);
            try
            {
                if (_random.NextDouble() < _settings.FailureRate)
                    throw new RemoteConfigException(FetchFailureReason.Error, "the server did not answer");
                // If this throws, _fetched and _fetchedAt keep their earlier values, so a failure
                // neither loses fetched values nor renews the cache.
                _fetched = RemoteConfigFile.Read(_file);
            }
            catch (RemoteConfigException e)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                Log.Error("remote config: " + e.Message + "; the defaults stand");
                throw;
            }
            _fetchedAt = now;
            _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = now.UtcDateTime };
            return true;
        }
    }

    /// <summary>
    /// Booleans need their own case because bool is not IFormattable and its ToString gives "True";
    /// numbers use the invariant culture, so 1.5 stays "1.5" under any locale.
    /// </summary>
    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        null => "",
        _ => value.ToString() ?? "",
    };
}
