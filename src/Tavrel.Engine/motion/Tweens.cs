namespace Tavrel.Engine;

/// <summary>Tweens of any value, through its getter and setter.</summary>
public static class Tweens
{
    public static Tween To(IElement? owner, Func<float> get, Action<float> set, float end, float duration) =>
        To(owner, get, set, end, duration, float.Lerp);

    public static Tween To(IElement? owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(owner, get, set, end, duration, Vector2.Lerp);

    public static Tween To(IElement? owner, Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(owner, get, set, end, duration, Color.Lerp);

    /// <summary>Counts through whole numbers, rounding to the nearest.</summary>
    public static Tween Count(IElement? owner, int from, int to, float duration, Action<int> set) =>
        Progress(owner, duration, t => set((int)Math.Round(double.Lerp(from, to, t))));

    /// <summary>Calls a function with the eased progress from 0 to 1.</summary>
    public static Tween Progress(IElement? owner, float duration, Action<float> apply) => new ProgressTween(owner, duration, () => apply);

    /// <summary>A tween whose function also gets the value that <paramref name="get"/> gave when the tween began.</summary>
    internal static Tween From<T>(IElement? owner, float duration, Func<T> get, Action<T, float> apply) =>
        new ProgressTween(owner, duration, () =>
        {
            var start = get();
            return t => apply(start, t);
        });

    private static Tween To<T>(IElement? owner, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp) =>
        From(owner, duration, get, (start, t) => set(t == 1 ? end : lerp(start, end, t)));
}
