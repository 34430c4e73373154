namespace Tavrel.Numbers.Screens.Game;

// How a card travels across the table.
public sealed partial class UICard
{
    private const float DealInterval = 0.05f;
    private const float DealTime = 0.5f;
    private const float DealAngle = 10;
    private const int VisibleDeck = 3;
    private const float FullTurn = 360;
    private const float LeastSpin = 90;

    private Sequence? _cardSequence;

    /// <summary>Busy: being dealt, flying, or moving to the hold cell.</summary>
    private bool _movingToResult;

    private static float MoveTime => Timings.MoveToResult + (UIGameController.SlowCards ? Timings.AdditionalTime : 0);

    /// <summary>Deals the card from a world point, as the one with this index in the deal.</summary>
    public void InitialMoveToDeck(Vector2 point, int index)
    {
        var start = index * DealInterval;
        _movingToResult = true;
        (Node.WorldPosition, Node.WorldRotation) = (point, DealAngle);

        // Only the next few cards show on the deck: the shadows of all of them would add up to black.
        _flipTransform.SetActive(false);
        StartSequence()
            .InsertCallback(Math.Max(0, index - VisibleDeck) * DealInterval, () => _flipTransform.SetActive(true))
            .InsertCallback(start, Node.BringToFront)
            .Insert(start, Node.MoveTo(StartPosition, DealTime).SetEase(Ease.OutCubic))
            .Insert(start + (DealTime / 2), Node.RotateTo(Data.Angle, DealTime / 2))
            .AppendCallback(() => _movingToResult = false);
    }

    /// <param name="immediate">Land where the card is, without a jump.</param>
    public void MoveToResult(bool immediate)
    {
        _movingToResult = true;
        Data.OnWayToResult?.Invoke(Data, true);
        Data.StartFlyToResult();
        Node.BringToFront();

        // A quick player taps the next card while this one flies over it.
        _collider.Enabled = false;

        var sequence = StartSequence();
        if (!immediate)
        {
            var target = Table.ResultCell.Node.WorldPosition;
            var spin = SpinAngle(Node.Rotation, fromRight: Node.WorldPosition.X > target.X);
            sequence
                .Append(Node.JumpTo(target, Timings.CardJumpPower, MoveTime).SetEase(Ease.Linear))
                .Join(Node.RotateBy(spin, Timings.RotateTime).SetEase(Ease.Linear).SetLoops(Timings.RotateLoops))
                .Join(Node.ScaleTo(LiftedScale, MoveTime));
        }

        sequence.AppendCallback(Land).AppendInterval(Timings.CardStayInResult).AppendCallback(OnFinishedMoveToResultCell);
    }

    public void MoveToHold()
    {
        _movingToResult = true;
        Node.BringToFront();
        (_startPosition, Node.Rotation) = (Table.HoldCell.Node.WorldPosition, 0);
        MoveHome(MoveTime).AppendCallback(Park);
    }

    public void BackToDeck() => MoveHome(Timings.MoveBackToDeck);

    /// <summary>Shows a card that was hidden, with a pop.</summary>
    public void Appear(Vector2 point, float scale)
    {
        (Node.WorldPosition, Node.Rotation, Node.Scale) = (point, 0, new Vector2(scale / 2));
        Node.SetActive(true);
        StartSequence().Append(Node.ScaleTo(scale, Timings.FlipTime).SetEase(Ease.OutBack));
    }

    /// <summary>Towards the result, and so far that the card ends upright.</summary>
    internal static float SpinAngle(float angle, bool fromRight) => (fromRight, FullTurn - angle) switch
    {
        (false, _) => -FullTurn - angle,
        (_, >= 0 and < LeastSpin and var spin) => spin + FullTurn,
        (_, > -LeastSpin and <= 0 and var spin) => spin - FullTurn,
        (_, var spin) => spin,
    };

    private Sequence StartSequence()
    {
        _cardSequence.SafeKill();
        return _cardSequence = this.Sequence();
    }

    private Sequence MoveHome(float duration) =>
        StartSequence().Append(Node.MoveTo(StartPosition, duration).SetEase(Ease.OutCubic)).Join(Node.ScaleTo(1, duration));

    private void Land()
    {
        if (UIGameController.Instance.IsGame)
            Data.OnAddCardToResult();
        Data.OnWayToResult?.Invoke(Data, false);
    }

    private void Park()
    {
        VibrationManager.Play(EVibrationMode.Light);
        if (UIGameController.Instance.IsGame)
            Data.MoveFromDeck();
        _movingToResult = false;
    }

    private void OnFinishedMoveToResultCell()
    {
        Node.SetActive(false);
        _movingToResult = false;
    }
}
