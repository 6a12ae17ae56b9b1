namespace HideSeek.Engine.Device;

/// <summary>Reachability that is whatever it is set to: for tests.</summary>
public sealed class FixedNetworkReachability(bool isReachable = true) : INetworkReachability
{
    /// <inheritdoc/>
    public bool isReachable { get; set; } = isReachable;
}
