using System.Net.NetworkInformation;

namespace Tavrel.Sdks.Network;

/// <summary>Sends no packet: a ping asks the system whether a network is up, and that answer is the reachability too.</summary>
public sealed class LocalNetwork : INetwork
{
    private readonly WorkQueue _checks = new();

    /// <summary>Asked off the main thread, because the system takes milliseconds over it.</summary>
    public Func<bool> IsNetworkUp { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>A ping never completes.</summary>
    public bool IsSilent { get; set; }

    public ENetworkReachability Reachability { get; private set; } = ENetworkReachability.Reachable;

    public IPing StartPing(string address)
    {
        var ping = new LocalPing();
        if (!IsSilent)
        {
            _checks.Run(() =>
            {
                var isUp = CheckNetwork();
                MainThread.Post(() => Complete(ping, isUp));
            });
        }

        return ping;
    }

    private bool CheckNetwork()
    {
        try
        {
            return IsNetworkUp();
        }
        catch (NetworkInformationException)
        {
            // A sandbox may hide the interfaces, and then has no network to offer either.
            return false;
        }
    }

    private void Complete(LocalPing ping, bool isUp)
    {
        Reachability = isUp ? ENetworkReachability.Reachable : ENetworkReachability.NotReachable;
        (ping.IsDone, ping.Time) = (true, isUp ? 0 : -1);
    }

    private sealed class LocalPing : IPing
    {
        public bool IsDone { get; set; }

        public int Time { get; set; } = -1;
    }
}
