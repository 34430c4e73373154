/*
 * Plays a tutorial gesture in stages: the hand is placed and faded in, Move runs its swipes and
 * presses, and Hide fades it out and deactivates the node. Each stage starts the next through a
 * completion callback. The fades and the gesture keep their tween in one shared field, so a new
 * fade stops whatever was running. Swipes move the node, while presses scale the container.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>The hand that shows a gesture. Its node is the point that it aims at.</summary>
public sealed class UIHandItem(CanvasGroup canvasGroup, Node container) : Component
{
    private const float ShowTime = 0.2f;
    private const float HideTime = 0.5f;
    private const float SwipeTime = 1;
    private const float PressedScale = 0.8f;
    private const float TapTime = 0.25f;
    private const float ClickTime = 0.8f;
    private const float ClickDownShare = 0.7f;

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Node _containerRectTransform = container;
    private Tween? _sequence;

    /// <summary>Shows a gesture through world positions. Unless it loops, the hand then fades and the callback runs.</summary>
    public void Show(
        EHandMove move, Vector2[] positions, bool loop, EHandPosition handPosition = EHandPosition.ToUp, Action? callback = null)
    {
        if (positions.Length == 0)
            return;

        Node.Rotation = handPosition == EHandPosition.ToBottom ? 180 : 0;
        ShowClick(positions[0], () => Move(move, positions, () => Hide(callback: callback), loop));
    }

    /// <summary>Fades the hand in at a world position.</summary>
    public void ShowClick(Vector2 position, Action? callback = null)
    {
        (Node.WorldPosition, _containerRectTransform.Scale) = (position, Vector2.One);
        // The container is back at full size by now, since a gesture cut off mid-press leaves it
        // scaled down.
        Show(anim: true, callback);
    }

    public void Show(bool anim = true, Action? callback = null)
    {
        Node.SetActive(true);
        Fade(1, ShowTime, anim, callback);
    }

    public void Hide(bool anim = true, Action? callback = null) => Fade(0, HideTime, anim, () =>
    {
        // Deactivates before the callback, so that a callback which shows the hand again is not
        // undone.
        Node.SetActive(false);
        callback?.Invoke();
    });

    private void Fade(float alpha, float time, bool anim, Action? callback)
    {
        _sequence.SafeKill();
        _sequence = _canvasGroup.FadeTo(alpha, time).OnComplete(callback);
        if (!anim)
            _sequence.Kill(complete: true);
    }

    private void Move(EHandMove move, Vector2[] positions, Action callback, bool loop)
    {
        var sequence = this.Sequence();
        // The hand already stands at the first position, so swipes start with the second.
        // TAP_AND_SWIPE over three positions takes 0.125 s to press, 2 × 1 s to swipe and 0.125 s
        // to release.
        for (var i = 0; i < positions.Length; i++)
        {
            if (i > 0)
                sequence.Append(Node.MoveTo(positions[i], SwipeTime).SetEase(Ease.Linear));

            if (move == EHandMove.CLICK)
                Click(sequence);
            if (move == EHandMove.TAP_AND_SWIPE && i == 0)
                Tap(sequence, PressedScale, TapTime);
            if (move == EHandMove.TAP_AND_SWIPE && i == positions.Length - 1)
                Tap(sequence, 1, TapTime);
        }

        // A looping gesture never gets the callback; it runs until a later fade kills it.
        _sequence = loop ? sequence.SetLoops(Tween.Forever) : sequence.OnComplete(callback);
    }

    /// <summary>
    /// Of the 0.8 s, 0.56 go down and 0.24 back up.
    /// </summary>
    private void Click(Sequence sequence) => sequence
        .Append(_containerRectTransform.ScaleTo(PressedScale, ClickTime * ClickDownShare).SetEase(Ease.Linear))
        .Append(_containerRectTransform.ScaleTo(1, ClickTime * (1 - ClickDownShare)).SetEase(Ease.OutSine));

    /// <summary>One half of a tap: the way down or the way up.</summary>
    private void Tap(Sequence sequence, float scale, float duration) =>
        sequence.Append(_containerRectTransform.ScaleTo(scale, duration / 2));
}
