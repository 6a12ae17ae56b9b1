using System.Security.Cryptography;

namespace HideSeek.Platform.Cloud;

/// <summary>
/// The cloud platform, simulated: the check-and-fix of its dependencies answers after a delay on a worker
/// thread, and the messaging service hands each subscriber this install's token on a worker thread.
/// </summary>
public sealed class CloudPlatform
{
    private readonly CloudSettings _settings;
    private readonly Random _random;
    private readonly string _token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
    private EventHandler<TokenReceivedEventArgs>? _tokenReceived;

    /// <summary>A platform behaving as <paramref name="settings"/> say.</summary>
    public CloudPlatform(CloudSettings settings, Random? random = null)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        if (settings.CheckDelayMilliseconds < 0 || settings.TokenDelayMilliseconds < 0)
            throw new ArgumentException("cloud delays must be 0 or more", nameof(settings));
        _random = random ?? new Random();
    }

    /// <summary>Checks (and would fix) the platform's dependencies.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        bool fails;
        lock (_random) fails = _random.NextDouble() < _settings.CheckFailureRate;
        return Task.Run(async () =>
        {
            if (_settings.CheckDelayMilliseconds > 0) await Task.Delay(_settings.CheckDelayMilliseconds).ConfigureAwait(false);
            return fails ? DependencyStatus.UnavailableOther : DependencyStatus.Available;
        });
    }

    /// <summary>The messaging token; raised on a worker thread once per subscription.</summary>
    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            if (value == null) return;
            _tokenReceived += value;
            Task.Run(async () =>
            {
                if (_settings.TokenDelayMilliseconds > 0) await Task.Delay(_settings.TokenDelayMilliseconds).ConfigureAwait(false);
                value(this, new TokenReceivedEventArgs(_token));
            });
        }
        remove => _tokenReceived -= value;
    }
}
