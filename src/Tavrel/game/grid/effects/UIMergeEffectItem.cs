/*
 * Flies a number to its target along one axis at a time, then bursts and fades there. The
 * controller's callback runs between burst and fade, and the finishing one after the fade, when
 * the item can go back to the pool.
 */
namespace Tavrel.Numbers.Grid;

/// <summary>One number that flies to the cell it merges with, and bursts there.</summary>
public sealed class UIMergeEffectItem(Label numberText, Animator animator) : Component
{
    private const float MoveTime = 0.5f;
    private const float BurstTime = 0.25f;
    private const float FadeTime = 0.3f;

    private readonly Label _numberText = numberText;
    private readonly Node _animatorPanel = animator.Node;
    private Sequence? _sequence;

    public void Show(FieldCellData startCell, CellData target, Action? invoke, Action? finish)
    {
        _numberText.Text = startCell.NumberPow.ToText();
        // The flight starts at the first place whatever the cell. For a target of (0, 0) both
        // slides drop out, and the invoke callback comes after 0.25 seconds.
        Show(new CellData(0, 0).AnchoredPosition, target.AnchoredPosition, invoke, finish);
    }

    private void Show(Vector2 start, Vector2 end, Action? invoke, Action? finish)
    {
        _sequence.SafeKill();
        (Node.AnchoredPosition, _numberText.Enabled) = (start, true);
        // Keeps the glow hidden until the number has arrived.
        _animatorPanel.SetActive(false);
        Node.SetActive(true);

        _sequence = this.Sequence();
        // Across comes before vertical, and a leg without distance is skipped so that it costs no
        // time. Only the first leg played pulls back with InBack; a second one goes on evenly.
        var movesAcross = start.X != end.X;
        if (movesAcross)
            _sequence.Append(Node.SlideXTo(end.X, MoveTime).SetEase(Ease.InBack));
        if (start.Y != end.Y)
            _sequence.Append(Node.SlideYTo(end.Y, MoveTime).SetEase(movesAcross ? Ease.Linear : Ease.InBack));

        _sequence
            .AppendCallback(() => _animatorPanel.SetActive(true))
            .AppendInterval(BurstTime)
            .AppendCallback(() => _numberText.Enabled = false)
            .AppendCallback(() => invoke?.Invoke())
            .AppendInterval(FadeTime)
            .OnComplete(() => Node.SetActive(false))
            .OnComplete(finish);
    }
}
