using Tavrel.Ads;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Soak;

/// <summary>
/// A player who knows nothing of the game: taps, double-taps and drags anywhere, leaves it for a while, meets ads and
/// purchases that fail, and now and then closes the program. All its chance comes from one seed.
/// </summary>
public sealed class RandomPlayer : IDisposable
{
    private const int RecentKept = 12;

    private readonly Random _chance;
    private readonly TestGame _game;
    private readonly Queue<string> _recent = new();
    private readonly List<Node> _hits = [];
    private readonly CoinLedger _ledger;
    private (bool Load, bool Display) _interstitialFailure;
    private (bool Load, bool Display) _videoFailure;
    private string? _logFault;

    /// <param name="newPlayer">Starts from an empty data folder, and so in the tutorial; otherwise after it.</param>
    public RandomPlayer(int seed, bool newPlayer = false)
    {
        Seed = seed;
        _chance = new Random(seed);
        _game = TestGame.Start(new GameSetup
        {
            Level = newPlayer ? null : new GameSetup().Level,
            Seed = seed,
            Coins = 150,

            // A player's own log level: only errors and exceptions are kept, so that a long run stays small.
            Prefs = store => store.SetInt(PrefsManager.GetKey(EPrefsKey.dev_debug_log_level), (int)LogType.Error),
        });
        _ledger = new CoinLedger(_game);
        CheckWholeLog();
        Log.MessageLogged += OnLogged;
    }

    public int Seed { get; }

    public int Input { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Plays this many inputs, and proves every so often, and at the end, that a playable table can be reached.</summary>
    public void Play(int inputs, int recoverEvery)
    {
        for (Input = 0; Input < inputs; Input++)
        {
            Guarded(NextInput);
            if ((Input + 1) % recoverEvery == 0 || Input == inputs - 1)
                Guarded(() => new TableSeeker(_game, Remember).Reach());
        }
    }

    public void Dispose() => _game.Dispose();

    private void Guarded(Action act)
    {
        try
        {
            act();
            _ledger.Check();
            FailOnLoggedFault();
        }
        catch (Exception fault) when (fault is not ReplayableFault)
        {
            throw new ReplayableFault(
                $"Seed {Seed}, input {Input} (set TAVREL_SOAK_SEED={Seed} to replay): {fault.Message}\n" +
                $"Last inputs: {string.Join(" | ", _recent)}\nCoins: {_ledger}\nOn screen: {TableSeeker.Describe(_game)}",
                fault);
        }
    }

    /// <summary>The remote configuration logs the time of each fetch as an error, by design.</summary>
    private static bool IsExpected(string error) =>
        error.StartsWith("RemoteConfigController -> Initialize -> ", StringComparison.Ordinal)
        || error.StartsWith("RemoteConfigController -> UpdateValues -> ", StringComparison.Ordinal);

    private void OnLogged(string message, string stackTrace, LogType type)
    {
        if (type == LogType.Exception || (type == LogType.Error && !IsExpected(message)))
            _logFault ??= $"{type} logged: {message}\n{stackTrace}";
    }

    private void FailOnLoggedFault()
    {
        if (_logFault is not null)
            Assert.Fail(_logFault);
    }

    /// <summary>What was logged while the program started, before this player listened.</summary>
    private void CheckWholeLog()
    {
        if (_game.Exceptions.FirstOrDefault() is { } exception)
            Assert.Fail($"Exception logged: {exception}");
        if (_game.Errors.FirstOrDefault(error => !IsExpected(error)) is { } error)
            Assert.Fail($"Error logged: {error}");
    }

    private void NextInput()
    {
        StepAFew();
        if (_game.IsOpen<UIStoreSheet>() && Chance(0.5))
        {
            AnswerStoreSheet();
            return;
        }

        if (_game.IsAdShowing && Chance(0.3))
        {
            EndAd();
            return;
        }

        switch (_chance.Next(1000))
        {
            case < 220:
                Tap(SomePoint());
                break;
            case < 300:
                TapSomeButton();
                break;
            case < 360:
                new TableSeeker(_game, Remember).TakeOneStep();
                break;
            case < 420:
                DoubleTap(SomePoint());
                break;
            case < 500:
                Drag(SomePoint(), SomePoint());
                break;
            case < 700:
                TapACard();
                break;
            case < 840:
                DragACard();
                break;
            case < 900:
                Pause();
                break;
            case < 940:
                SwitchAds();
                break;
            case < 998:
                Wait();
                break;
            default:
                Restart();
                break;
        }
    }

    private bool Chance(double probability) => _chance.NextDouble() < probability;

    private void Remember(string input)
    {
        if (_recent.Count == RecentKept)
            _recent.Dequeue();
        _recent.Enqueue($"{Input}: {input}");
    }

    /// <summary>Lets animations run some way, so that the next input often lands in the middle of one.</summary>
    private void StepAFew() => _game.Step(_chance.Next(0, 13));

    private Vector2 SomePoint()
    {
        // The logo's hidden buttons turn on the developer panel, which is no part of playing.
        for (var tries = 0; ; tries++)
        {
            var point = new Vector2(_chance.NextSingle() * Display.Width, _chance.NextSingle() * Display.Height);
            if (tries > 20 || !IsDeveloperButton(point))
                return point;
        }
    }

    private bool IsDeveloperButton(Vector2 point)
    {
        Pointer.Raycast(point, _hits);
        return _hits.Count > 0 && _hits[0].GetInParents<Button>() is { Node.Name: "Dev" };
    }

    private void Tap(Vector2 point)
    {
        Remember($"tap {point.X:0},{point.Y:0}");
        Pointer.Press(point);
        _game.Step(_chance.Next(1, 4));
        Pointer.Release(point);
        _game.Step();
    }

    private void DoubleTap(Vector2 point)
    {
        Remember($"double-tap {point.X:0},{point.Y:0}");
        for (var taps = 0; taps < 2; taps++)
        {
            Pointer.Press(point);
            _game.Step();
            Pointer.Release(point);
            _game.Step(_chance.Next(1, 4));
        }
    }

    /// <summary>Random points seldom find a small button; this player sometimes aims at one.</summary>
    private void TapSomeButton()
    {
        LayoutPass.Run();
        var buttons = Renderer.VisibleGraphics()
            .Select(graphic => graphic.Node.GetInParents<Button>())
            .OfType<Button>()
            .Distinct()
            .Where(button => button.Node.Name != "Dev")
            .ToList();
        if (buttons.Count == 0)
        {
            Tap(SomePoint());
            return;
        }

        var chosen = buttons[_chance.Next(buttons.Count)];
        Remember($"aim at {chosen.Node.Name}");
        Tap(TestHost.PointOf(chosen));
    }

    private void Drag(Vector2 from, Vector2 to, string what = "drag")
    {
        Remember($"{what} {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}");
        var frames = _chance.Next(2, 13);
        Pointer.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Pointer.Move(Vector2.Lerp(from, to, (float)i / frames));
            _game.Step();
        }

        Pointer.Release(to);
        _game.Step();
    }

    private void Wait()
    {
        var seconds = 0.5f + (_chance.NextSingle() * 3);
        Remember($"wait {seconds:0.0} s");
        _game.Run(seconds);
    }

    private List<UICard> CardsInPlay() => UIFieldController.HasInstance && _game.Session.IsGame ? _game.OpenCards : [];

    private void TapACard()
    {
        var cards = CardsInPlay();
        if (cards.Count == 0)
        {
            Tap(SomePoint());
            return;
        }

        LayoutPass.Run();
        var card = cards[_chance.Next(cards.Count)];
        Remember($"tap card {card.Data.Number}");
        Tap(TestHost.PointOf(card));
    }

    /// <summary>From an open card to the result, the hold, the discard or a booster card's place, or just anywhere.</summary>
    private void DragACard()
    {
        var cards = CardsInPlay();
        if (cards.Count == 0)
        {
            Drag(SomePoint(), SomePoint());
            return;
        }

        LayoutPass.Run();
        var table = _game.Table;
        IElement[] targets = [table.ResultCell, table.HoldCell, table.DeleteZone, table.MinHolder, table.MaxHolder];
        var card = cards[_chance.Next(cards.Count)];
        var to = Chance(0.85) ? TestHost.PointOf(targets[_chance.Next(targets.Length)]) : SomePoint();
        Drag(TestHost.PointOf(card), to, $"drag card {card.Data.Number}");
    }

    /// <summary>Leaves the game: mostly for seconds, sometimes for hours, now and then past a day or two.</summary>
    private void Pause()
    {
        var span = _chance.Next(10) switch
        {
            < 7 => TimeSpan.FromSeconds(_chance.Next(1, 120)),
            < 9 => TimeSpan.FromMinutes(_chance.Next(5, 300)),
            _ => TimeSpan.FromHours(_chance.Next(20, 60)),
        };
        Remember($"pause {span}");
        _game.Background(span);
    }

    private void SwitchAds()
    {
        var ads = Chance(0.5) ? "interstitials" : "videos";
        var failure = _chance.Next(3) switch
        {
            0 => (Load: false, Display: false),
            1 => (Load: true, Display: false),
            _ => (Load: false, Display: true),
        };
        Remember($"{ads} {(failure.Load ? "fail to load" : failure.Display ? "fail to display" : "work")}");
        if (ads == "interstitials")
            _interstitialFailure = failure;
        else
            _videoFailure = failure;
        ApplyAdFailures();
    }

    /// <summary>The placeholder makes a fresh mediation at every start; the player's bad network stays.</summary>
    private void ApplyAdFailures()
    {
        (_game.Ads.Interstitials.FailsToLoad, _game.Ads.Interstitials.FailsToDisplay) = _interstitialFailure;
        (_game.Ads.RewardedVideos.FailsToLoad, _game.Ads.RewardedVideos.FailsToDisplay) = _videoFailure;
    }

    private void AnswerStoreSheet()
    {
        var answer = _chance.Next(3);
        Remember(answer switch { 0 => "confirm the purchase", 1 => "cancel the purchase", _ => "have the payment declined" });
        var button = answer == 1 ? "BUTTON_Cancel" : "STORE_confirm";
        if (!TableSeeker.TryFrontmost(_game, button, out var point))
            return;

        _game.Store.DeclinesPayments = answer == 2;
        Tap(point);
        _game.Store.DeclinesPayments = false;
    }

    /// <summary>Watches a video to its end or closes the ad however far it has got.</summary>
    private void EndAd()
    {
        var ad = Scenes.Find<UIPlaceholderAd>()!;
        if (ad is UIPlaceholderVideo video && Chance(0.6))
        {
            Remember("watch the video");
            for (var frames = 0; !video.HasEnded && frames < 120 * 60; frames++)
                _game.Step();
        }
        else
        {
            Remember("close the ad");
        }

        if (TableSeeker.TryFrontmost(_game, "CloseAd", out var point))
            Tap(point);
    }

    private void Restart()
    {
        Remember("restart the program");
        _ledger.Restart();
        CheckWholeLog();
        Log.MessageLogged += OnLogged;
        ApplyAdFailures();
        Restarts++;
    }
}

/// <summary>A fault found by the random player, with what it takes to replay it.</summary>
public sealed class ReplayableFault(string message, Exception inner) : Exception(message, inner);
