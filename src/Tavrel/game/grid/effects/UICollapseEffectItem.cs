/*
 * Drives one spark through a single sequence: it waits while the spark appears, moves across and
 * then vertically to the target, pauses, moves sideways and vanishes. The sequence also sets the
 * animator's triggers, so movement and animation keep step. The gathering callback runs after 1.25
 * seconds, and the whole takes 2.45.
 */
namespace Tavrel.Numbers.Grid;

/// <summary>What is left of a collapsed cell: it travels to a gathering point, and from there sideways to its end.</summary>
public sealed class UICollapseEffectItem(Animator animator) : Component
{
    public const string HideTrigger = "hide";
    public const string MoveTrigger = "move";
    public const string FactoryTrigger = "factory";

    private const float AppearTime = 0.25f;
    private const float LegTime = 0.5f;
    private const float GatherTime = 0.3f;
    private const float LastLegTime = 0.4f;
    private const float VanishTime = 0.5f;

    private readonly Animator _animator = animator;
    private Sequence? _sequence;

    /// <summary><paramref name="target"/> and <paramref name="end"/> are world positions.</summary>
    public void Show(CellData cell, Vector2 target, Vector2 end, Action? invoke, Action? finish)
    {
        // An item can be shown again, and an earlier sequence still running would pull the same
        // node elsewhere.
        _sequence.SafeKill();
        Node.AnchoredPosition = cell.AnchoredPosition;
        Node.SetActive(true);
        _animator.Enabled = true;
        // A trigger left over from an earlier showing would start its state too soon.
        Array.ForEach([HideTrigger, MoveTrigger, FactoryTrigger], _animator.ResetTrigger);

        // Only the X of the end is used, so the spark leaves at the height of the target.
        _sequence = this.Sequence()
            .AppendInterval(AppearTime)
            .Append(Node.MoveXTo(target.X, LegTime).SetEase(Ease.Linear))
            .Append(Node.MoveYTo(target.Y, LegTime).SetEase(Ease.Linear))
            .AppendCallback(() => invoke?.Invoke())
            .AppendCallback(() => _animator.SetTrigger(MoveTrigger))
            .AppendInterval(GatherTime)
            .Append(Node.MoveXTo(end.X, LastLegTime).SetEase(Ease.Linear))
            .AppendCallback(() => _animator.SetTrigger(FactoryTrigger))
            .AppendInterval(VanishTime)
            .OnComplete(() => Node.SetActive(false))
            .OnComplete(finish);
    }
}
