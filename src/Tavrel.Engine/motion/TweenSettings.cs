namespace Tavrel.Engine;

/// <summary>Chainable settings of a tween. Set them before the tween joins a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>The default is <see cref="Ease.OutQuad"/>. A sequence has no ease of its own.</summary>
        public T SetEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = Math.Max(0, seconds);
            return tween;
        }

        public T SetLoops(int loops, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (loops < 0 ? Tween.Forever : Math.Max(1, loops), type);
            return tween;
        }

        /// <summary>Keeps the tween running while the game clock stands still.</summary>
        public T SetUnscaled()
        {
            tween.Unscaled = true;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
