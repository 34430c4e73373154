namespace Tavrel.Screens.LuckyWheel;

/// <summary>The ring of sectors: it deals the prizes out to them, draws a winner by weight and turns it under the pointer.</summary>
/// <param name="ring">What turns.</param>
/// <param name="items">The sectors, with the ids 0 to n-1 clockwise from the top.</param>
/// <param name="time">Seconds a turn.</param>
public sealed class UILuckyWheelContainer(Node ring, IReadOnlyList<UILuckyWheelRewardItem> items, float time) : Component
{
    private const float FullTurn = 360;
    private const float DegreesPerHaptic = 30;

    private readonly IReadOnlyList<UILuckyWheelRewardItem> _items = items;
    private readonly Node _rectTransform = ring;
    private readonly float _time = time;
    private readonly OrderedDictionary<UILuckyWheelRewardItem, LuckyWheelItemModel> _rewards = [];
    private readonly List<UILuckyWheelRewardItem> _otherItems = [];
    private readonly List<ELuckyWheelItem> _otherRewards = [];
    private List<UILuckyWheelRewardItem> _sortedItems = [];
    private Routine? _currentRotateRoutine;

    /// <summary>Fills the sectors. False if the configuration leaves the coin sectors empty.</summary>
    public bool Initialize(LuckyWheelItemsModel configuration)
    {
        var coinRewards = configuration.Items.FindAll(entry => entry.Type == ELuckyWheelItem.COINS);
        if (coinRewards.Count == 0)
            return false;

        _sortedItems = [.. _items.OrderBy(sector => sector.Id)];
        DealOtherRewards(configuration);
        _rewards.Clear();
        var coinSectors = 0;
        foreach (var sector in _items)
        {
            var entry = sector.Item == ELuckyWheelItem.COINS
                ? coinRewards[coinSectors++ % coinRewards.Count]
                : configuration.Items.Find(other => other.Type == sector.Item);
            if (entry is null)
                continue;

            _rewards[sector] = entry;
            sector.SetReward(entry);
        }

        return true;
    }

    public bool CanDraw(Predicate<LuckyWheelItemModel> accept) => _rewards.Values.Any(entry => entry.Probability > 0 && accept(entry));

    /// <summary>Starts a turn and returns the entry that it will stop at, or null without turning if no sector is accepted.</summary>
    public LuckyWheelItemModel? DoWheel(
        Curve curve,
        bool forward,
        int turns,
        Func<UILuckyWheelRewardItem, LuckyWheelItemModel, bool> acceptTest,
        Action<UILuckyWheelRewardItem, LuckyWheelItemModel>? finishCallback)
    {
        StopRotation();
        if (Draw(acceptTest) is not { } winner)
            return null;

        // What comes to rest under the pointer is the sector at the winner's place.
        var landing = _sortedItems[winner.Id];
        var entry = _rewards[landing];
        var step = FullTurn / _items.Count;
        var target = ((forward ? turns : -turns) * FullTurn) + (step * winner.Id) + Chance.Range(-step / 3, step / 3);
        var rotation = RotationRoutine(curve, target, _time * turns, () => finishCallback?.Invoke(landing, entry));
        _currentRotateRoutine = RoutineExecutor.LocalExecute(rotation, this);
        return entry;
    }

    public void StopRotation()
    {
        RoutineExecutor.Stop(_currentRotateRoutine);
        _currentRotateRoutine = null;
    }

    /// <summary>Takes an entry to its next amount, on every sector that shares it.</summary>
    public void Upgrade(LuckyWheelItemModel entry)
    {
        entry.Upgrade();
        foreach (var (sector, _) in _rewards.Where(pair => pair.Value == entry))
            sector.UpgradeReward(() => sector.SetReward(entry), null);
    }

    /// <summary>Surplus prizes stay off the wheel, and spare sectors give a spin.</summary>
    private void DealOtherRewards(LuckyWheelItemsModel configuration)
    {
        _otherRewards.Clear();
        _otherRewards.AddRange(configuration.Items.Select(entry => entry.Type).Where(type => type != ELuckyWheelItem.COINS));
        _otherRewards.Shuffle();
        _otherItems.Clear();
        _otherItems.AddRange(_items.Where(sector => sector.Item != ELuckyWheelItem.COINS));
        _otherItems.Shuffle();
        foreach (var sector in _otherItems)
        {
            if (_otherRewards.Count > 0)
            {
                sector.SetItem(_otherRewards[0]);
                _otherRewards.RemoveAt(0);
            }
            else
            {
                sector.SetItem(ELuckyWheelItem.LUCKY_WHEEL_SPIN);
            }
        }
    }

    /// <summary>A refused sector leaves the draw, so the draw ends and the other sectors keep their proportions.</summary>
    private UILuckyWheelRewardItem? Draw(Func<UILuckyWheelRewardItem, LuckyWheelItemModel, bool> acceptTest)
    {
        var candidates = _rewards.Where(pair => pair.Value.Probability > 0).ToList();
        while (candidates.Count > 0)
        {
            var ticket = Chance.Range(0, candidates.Sum(pair => (long)pair.Value.Probability));
            var index = candidates.FindIndex(pair => (ticket -= pair.Value.Probability) < 0);
            var (sector, entry) = candidates[index];
            if (acceptTest(sector, entry))
                return sector;

            candidates.RemoveAt(index);
        }

        return null;
    }

    private IEnumerator<Wait> RotationRoutine(Curve curve, float target, float duration, Action finish)
    {
        var start = _rectTransform.Rotation %= FullTurn;
        var travel = 0f;
        for (var time = 0f; time < duration;)
        {
            yield return Wait.Frame;
            time += Clock.Delta;
            var angle = float.Lerp(start, target, curve.Evaluate(time / duration));
            travel += Math.Abs(angle - _rectTransform.Rotation);
            _rectTransform.Rotation = angle;
            if (travel >= DegreesPerHaptic)
            {
                travel = 0;
                VibrationManager.Play(EVibrationMode.Selection);
            }
        }

        _currentRotateRoutine = null;
        finish();
    }
}
