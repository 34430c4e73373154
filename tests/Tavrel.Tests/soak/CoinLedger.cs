using Tavrel.Player;

namespace Tavrel.Tests.Soak;

/// <summary>
/// Keeps its own account of the coins, from the wallet's change notices and the grants and spends on the event bus, and
/// holds the wallet to it: the balance is the first one plus what was granted less what was spent, every change has a
/// grant or a spend behind it, and what is stored is what is shown.
/// </summary>
public sealed class CoinLedger
{
    private readonly TestGame _game;
    private readonly List<int> _noticed = [];
    private readonly Dictionary<string, long> _grantedFor = [];
    private long _granted;
    private long _spent;
    private int _eventsRead;
    private int _lastBalance;
    private PlayerData? _wallet;

    public CoinLedger(TestGame game)
    {
        _game = game;
        Opening = game.Wallet.Coins;
        _lastBalance = Opening;
        Listen();
    }

    public int Opening { get; }

    public long Expected => Opening + _granted - _spent;

    public override string ToString() =>
        $"opening {Opening}, granted {_granted} ({string.Join(", ", _grantedFor.Select(pair => $"{pair.Key} {pair.Value}"))}), spent {_spent}";

    /// <summary>Reads what happened since the last check and fails on a balance that does not add up.</summary>
    public void Check() => Check(noticesMissed: false);

    /// <summary>Closes the program, holds the store to the balance that it left, and starts it again.</summary>
    public void Restart()
    {
        Check();

        // A prize that is owed may still be paid while the program closes; it is stored with the rest.
        _game.Quit();
        Check(noticesMissed: false, running: false);

        _game.Restart();
        _eventsRead = 0;
        Listen();

        // Coins paid while the program starts come before anyone can listen to the wallet; the bus still tells of them.
        Check(noticesMissed: true);
    }

    private void Listen()
    {
        _wallet = _game.Wallet;
        _wallet.onChangeCoinsValue += _noticed.Add;
    }

    private void Check(bool noticesMissed, bool running = true)
    {
        if (running)
            Assert.Same(_wallet, _game.Wallet);
        var moves = ReadEvents();
        var balance = _wallet!.Coins;
        Assert.True(balance == Expected, $"The wallet holds {balance} coins, where the ledger makes it {Expected}: {this}.");

        if (!noticesMissed)
        {
            var changes = new List<int>();
            var before = _lastBalance;
            foreach (var noticed in _noticed)
            {
                if (noticed != before)
                    changes.Add(noticed - before);
                before = noticed;
            }

            Assert.True(
                changes.SequenceEqual(moves),
                $"The wallet changed by [{string.Join(", ", changes)}], where grants and spends were [{string.Join(", ", moves)}].");
        }

        var stored = _game.Preferences.GetInt(PrefsManager.GetKey(EPrefsKey.player_data_coins));
        Assert.True(stored == balance, $"The store holds {stored} coins, where the wallet {(running ? "shows" : "showed at the end")} {balance}.");
        _lastBalance = balance;
        _noticed.Clear();
    }

    /// <summary>The grants and spends raised since the last read, as signed amounts, leaving out empty ones.</summary>
    private List<int> ReadEvents()
    {
        var moves = new List<int>();
        var events = _game.Events;
        for (; _eventsRead < events.Count; _eventsRead++)
        {
            var (raised, data) = events[_eventsRead];
            if (raised is not (EAppEvent.PLAYER_DATA_COINS_ADD or EAppEvent.PLAYER_DATA_COINS_DEC))
                continue;

            var amount = Assert.IsType<int>(data);
            Assert.True(amount >= 0, $"{raised} with {amount}");
            if (raised == EAppEvent.PLAYER_DATA_COINS_DEC)
            {
                _spent += amount;
                if (amount != 0)
                    moves.Add(-amount);
                continue;
            }

            _granted += amount;
            var source = SourceOf(events, _eventsRead + 1);
            _grantedFor[source] = _grantedFor.GetValueOrDefault(source) + amount;
            if (amount != 0)
                moves.Add(amount);
        }

        return moves;
    }

    /// <summary>A grant by a win, a purchase or a video is followed at once by an event that says so.</summary>
    private static string SourceOf(List<(EAppEvent Event, object? Data)> events, int next) =>
        next < events.Count && events[next].Event is EAppEvent.PLAYER_DATA_COINS_ADD_BY_GAME or EAppEvent.PLAYER_DATA_COINS_ADD_BY_PURCHASE
            or EAppEvent.PLAYER_DATA_COINS_ADD_BY_ADS
            ? events[next].Event.ToString()["PLAYER_DATA_COINS_ADD_BY_".Length..].ToLowerInvariant()
            : "other";
}
