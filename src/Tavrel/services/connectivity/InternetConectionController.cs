using Tavrel.Sdks.Network;

namespace Tavrel.Connectivity;

/// <summary>Pings at intervals to know whether the device is online. It runs on real time, also while an ad stops the game.</summary>
public sealed class InternetConectionController : InjectedCreateSingleton<InternetConectionController>, IDisposable
{
    private const string pingAddress = "9.9.9.9";
    private const float waitingTime = 2;
    private const float checkRate = 20;

    private static bool _hasConection;

    private INetwork? _network;
    private Routine? _sheduleRoutine;
    private Routine? _checkConnectionRoutine;

    static InternetConectionController() => StaticState.OnReset(() => (EnableLogs, _hasConection) = (false, false));

    public static bool EnableLogs { get; set; }

    /// <summary>False until the first ping is answered.</summary>
    public static bool HasConection => _hasConection && CheckReachability();

    public static bool CheckReachability() => HasInstance && Instance._network is { Reachability: not ENetworkReachability.NotReachable };

    public void Dispose()
    {
        RoutineExecutor.Stop(_sheduleRoutine);
        RoutineExecutor.Stop(_checkConnectionRoutine);
    }

    private static IEnumerator<Wait> CheckConnection(INetwork network)
    {
        var ping = network.StartPing(pingAddress);
        var deadline = Clock.UnscaledTime + waitingTime;
        while (!ping.IsDone && Clock.UnscaledTime < deadline)
            yield return Wait.Frame;

        _hasConection = ping is { IsDone: true, Time: >= 0 };
        if (!EnableLogs)
            yield break;

        Log.Info(ping.IsDone
            ? $"InternetConectionController - connection exists. {ping.Time}ms + {network.Reachability}"
            : $"InternetConectionController - No connection. {waitingTime} delay  + {network.Reachability}");
    }

    [Inject]
    private void Initialize(INetwork network)
    {
        _network = network;
        _sheduleRoutine = RoutineExecutor.GlobalExecute(CheckShedule(network));
    }

    private IEnumerator<Wait> CheckShedule(INetwork network)
    {
        while (true)
        {
            RoutineExecutor.Stop(_checkConnectionRoutine);
            _checkConnectionRoutine = RoutineExecutor.GlobalExecute(CheckConnection(network));
            Log.Info($"InternetConectionController - start check + {network.Reachability}");
            yield return Wait.RealSeconds(checkRate);
        }
    }
}
