using System.Security.Cryptography;
using HideSeek.Platform.Timing;

namespace HideSeek.Platform.Cloud;

/// <summary>
/// The cloud platform, simulated: the check-and-fix of its dependencies answers after a delay, and the
/// messaging service hands each subscriber this install's token after another, both on the service clock
/// (a worker thread on the machine's clock, or the game's frames).
/// </summary>
public sealed class CloudPlatform
{
    private readonly CloudSettings _settings;
    private readonly Random _random;
    private readonly IServiceClock _clock;
    private readonly string _token;
    private EventHandler<TokenReceivedEventArgs>? _tokenReceived;

    /// <summary>A platform behaving as <paramref name="settings"/> say, waiting on <paramref name="clock"/> (the
    /// machine's when null). A given <paramref name="random"/> also makes the token, so a seeded run gets the same one.</summary>
    public CloudPlatform(CloudSettings settings, Random? random = null, IServiceClock? clock = null)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        if (settings.CheckDelayMilliseconds < 0 || settings.TokenDelayMilliseconds < 0)
            throw new ArgumentException("cloud delays must be 0 or more", nameof(settings));
        _random = random ?? new Random();
        _clock = clock ?? RealTimeServiceClock.Instance;
        byte[] token = new byte[32];
        if (random != null) random.NextBytes(token);
        else RandomNumberGenerator.Fill(token);
        _token = Convert.ToHexStringLower(token);
    }

    /// <summary>Checks (and would fix) the platform's dependencies.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        bool fails;
        lock (_random) fails = _random.NextDouble() < _settings.CheckFailureRate;
        return After(_settings.CheckDelayMilliseconds, () => fails ? DependencyStatus.UnavailableOther : DependencyStatus.Available);
    }

    /// <summary>The messaging token; raised on the service clock's thread once per subscription.</summary>
    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            if (value == null) return;
            _tokenReceived += value;
            _ = After(_settings.TokenDelayMilliseconds, () =>
            {
                value(this, new TokenReceivedEventArgs(_token));
                return true;
            });
        }
        remove => _tokenReceived -= value;
    }

    private async Task<T> After<T>(int milliseconds, Func<T> work)
    {
        await _clock.Delay(TimeSpan.FromMilliseconds(milliseconds)).ConfigureAwait(false);
        return await _clock.Run(work).ConfigureAwait(false);
    }
}
