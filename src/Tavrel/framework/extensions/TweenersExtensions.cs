namespace Tavrel.Framework;

public static class TweenersExtensions
{
    /// <summary>Counts from one number to another, reporting every step and the end once more.</summary>
    public static Tween DoNumber(int startValue, int finishValue, float duration, Action<int> callback, IElement? owner = null) =>
        Tweens.Count(owner, startValue, finishValue, duration, callback).OnComplete(() => callback(finishValue));

    public static Tween DoNumberText(this Label label, int startValue, int finishValue, float duration) =>
        DoNumber(startValue, finishValue, duration, value => label.Text = value.ToText(), label);
}
