namespace Tavrel.Sdks.Network;

public enum ENetworkReachability
{
    NotReachable,
    Reachable,
}

public interface IPing
{
    bool IsDone { get; }

    /// <summary>The round trip in milliseconds; negative while there is no reply.</summary>
    int Time { get; }
}

public interface INetwork
{
    ENetworkReachability Reachability { get; }

    IPing StartPing(string address);
}
