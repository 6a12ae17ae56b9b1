namespace HideSeek.Engine.Device;

/// <summary>Whether the device can reach a network right now.</summary>
public interface INetworkReachability
{
    /// <summary>True when a network is reachable.</summary>
    bool isReachable { get; }
}
