/*
 * Keeps an online flag up to date with two routines that run on unscaled time. CheckShedule sends
 * a ping every checkRate seconds and starts CheckConnection, which looks at that ping on each
 * frame until it is done or waitingTime has passed. The result goes into a static flag that holds
 * until a later ping settles it anew. HasConection joins that flag with the network's present
 * reachability, so a dropped network shows at once, without waiting for a ping.
 */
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
    private IPing? _ping;
    private float _pingStartTime;
    private float _lastCheckTime;
    private Routine? _sheduleRoutine;
    private Routine? _checkConnectionRoutine;

    /// <summary>
    /// Both values are static and outlive the instance, so the reset has to clear them.
    /// </summary>
    static InternetConectionController() => StaticState.OnReset(() => (EnableLogs, _hasConection) = (false, false));

    public static bool EnableLogs { get; set; }

    /// <summary>False until the first ping is answered.</summary>
    public static bool HasConection => _hasConection && CheckReachability();

    private static float Now => (float)Clock.UnscaledTime;

    /// <summary>
    /// HasInstance is tested before Instance is read, and a null _network fails the pattern, so the
    /// answer before injection is false.
    /// </summary>
    public static bool CheckReachability() => HasInstance && Instance._network is { Reachability: not ENetworkReachability.NotReachable };

    public void Dispose()
    {
        _ping = null;
        RoutineExecutor.Stop(_sheduleRoutine);
        RoutineExecutor.Stop(_checkConnectionRoutine);
    }

    [Inject]
    private void Initialize(INetwork network)
    {
        _network = network;
        // Due at once, so that the first ping goes out on the first frame.
        _lastCheckTime = Now - checkRate;
        _sheduleRoutine = RoutineExecutor.GlobalExecute(CheckShedule(network));
    }

    private IEnumerator<Wait> CheckShedule(INetwork network)
    {
        while (true)
        {
            // The test is strict. If Now is 100 at the start, _lastCheckTime is 80 and 100 > 100
            // fails, so a pass at that same instant waits one frame before it pings.
            if (Now > _lastCheckTime + checkRate)
            {
                _lastCheckTime = Now;
                // The old watcher must stop before _ping and _pingStartTime are replaced, or two
                // watchers would follow the new ping.
                RoutineExecutor.Stop(_checkConnectionRoutine);
                _pingStartTime = Now;
                _ping = network.StartPing(pingAddress);
                _checkConnectionRoutine = RoutineExecutor.GlobalExecute(CheckConnection(network));
                Log.Info($"InternetConectionController - start check + {network.Reachability}");
            }

            // Asleep until the next check is due, rather than looking on every frame.
            var untilCheck = _lastCheckTime + checkRate - Now;
            yield return untilCheck > 0 ? Wait.RealSeconds(untilCheck) : Wait.Frame;
        }
    }

    private IEnumerator<Wait> CheckConnection(INetwork network)
    {
        while (_ping is { } ping)
        {
            if (ping.IsDone)
            {
                // A finished ping can still have failed: a negative time means offline, while 0 ms
                // counts as online.
                _hasConection = ping.Time >= 0;
                if (EnableLogs)
                    Log.Info($"InternetConectionController - connection exists. {ping.Time}ms + {network.Reachability}");
                yield break;
            }

            // Tested after IsDone, so an answer seen on the same frame as the timeout still
            // counts. A ping sent at 100 is given up on the first frame at or after 102.
            if (Now - _pingStartTime >= waitingTime)
            {
                _hasConection = false;
                if (EnableLogs)
                    Log.Info($"InternetConectionController - No connection. {waitingTime} delay  + {network.Reachability}");
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
