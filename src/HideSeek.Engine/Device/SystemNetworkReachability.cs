using System.Net.NetworkInformation;

namespace HideSeek.Engine.Device;

/// <summary>
/// Asks the operating system: reachable when any network interface other than loopback is up. A setting
/// can fix the answer (<paramref name="forced"/>), for machines whose interfaces say nothing useful.
/// </summary>
public sealed class SystemNetworkReachability(bool? forced = null) : INetworkReachability
{
    /// <summary>The fixed answer, or null to ask the operating system each time.</summary>
    public bool? forced { get; } = forced;

    /// <inheritdoc/>
    public bool isReachable => forced ?? AnyInterfaceUp();

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
