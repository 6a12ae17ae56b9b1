using HideSeek.Engine.Core;

namespace HideSeek.Engine.Device;

/// <summary>
/// The device's network reachability as the game sees it, one per scene, reached with <see cref="Of"/>.
/// The operating system is asked unless the program fixed the answer (a setting, --offline, a test).
/// </summary>
public sealed class NetworkStatus : ISceneSystem
{
    /// <summary>The scene's status, asking the operating system until told otherwise.</summary>
    public static NetworkStatus Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.GetSystem<NetworkStatus>() ?? scene.AddSystem(new NetworkStatus());
    }

    /// <summary>Where the answer comes from.</summary>
    public INetworkReachability reachability { get; set; } = new SystemNetworkReachability();

    /// <summary>True when the device reports any network reachability.</summary>
    public bool isReachable => reachability.isReachable;

    void ISceneSystem.FixedStep(float deltaTime) { }
}
