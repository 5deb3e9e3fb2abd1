/*
 * Reports updates and reachability from a settable availability, the system's network state and
 * the fault switches.
 */
using System.Net.NetworkInformation;

namespace Gloamreach.Services.Local;

/// <summary>This computer: no update is ever due, and a server on it is always within reach.</summary>
public sealed class LocalDevice : IAppUpdates, INetworkStatus
{
    readonly ServiceFaults faults;
    /// <summary>
    /// Volatile because the network event may arrive on another thread than the one asking
    /// IsReachable.
    /// </summary>
    volatile bool hasNetwork = true;

    internal LocalDevice(Uri? server, ServiceFaults faults)
    {
        this.faults = faults;
        // For a server in the game or on this computer the flag stays true, and network changes
        // are not watched.
        if (server is null || server.IsLoopback)
            return;
        hasNetwork = NetworkInterface.GetIsNetworkAvailable();
        NetworkChange.NetworkAvailabilityChanged += (_, change) => hasNetwork = change.IsAvailable;
    }

    public UpdateAvailability Availability { get; set; }

    public string StorePage => "";

    public bool IsReachable => hasNetwork && !faults.IsDown(Service.Network);

    public async Task<UpdateAvailability> Check()
    {
        await faults.Reach(Service.UpdateCheck);
        return Availability;
    }

    public Task Update() => faults.Reach(Service.Update);
}
