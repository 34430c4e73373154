namespace Tavrel.Engine;

/// <summary>The usual tweens of nodes and widgets. Each belongs to the thing it is called on.</summary>
public static class TweenExtensions
{
    extension(IElement element)
    {
        public Sequence Sequence() => new(element);

        /// <inheritdoc cref="Tween.KillAll"/>
        public void KillTweens(bool complete = false) => Tween.KillAll(element, complete);
    }

    extension(Node node)
    {
        /// <summary>Moves to a world position.</summary>
        public Tween MoveTo(Vector2 position, float duration) =>
            Tweens.To(node, () => node.WorldPosition, value => node.WorldPosition = value, position, duration);

        public Tween MoveXTo(float x, float duration) =>
            Tweens.To(node, () => node.WorldPosition.X, value => node.WorldPosition = node.WorldPosition with { X = value }, x, duration);

        public Tween MoveYTo(float y, float duration) =>
            Tweens.To(node, () => node.WorldPosition.Y, value => node.WorldPosition = node.WorldPosition with { Y = value }, y, duration);

        /// <summary>Moves to an anchored position.</summary>
        public Tween SlideTo(Vector2 position, float duration) =>
            Tweens.To(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, position, duration);

        public Tween SlideXTo(float x, float duration) =>
            Tweens.To(node, () => node.AnchoredPosition.X, value => node.At(value, node.AnchoredPosition.Y), x, duration);

        public Tween SlideYTo(float y, float duration) =>
            Tweens.To(node, () => node.AnchoredPosition.Y, value => node.At(node.AnchoredPosition.X, value), y, duration);

        /// <summary>Moves to a world position in one arc that rises <paramref name="height"/> world units above the straight way.</summary>
        public Tween JumpTo(Vector2 position, float height, float duration) => Tweens.From(
            node,
            duration,
            () => node.WorldPosition,
            (start, t) => node.WorldPosition = Vector2.Lerp(start, position, t) + new Vector2(0, height * 4 * t * (1 - t)));

        public Tween ScaleTo(Vector2 scale, float duration) =>
            Tweens.To(node, () => node.Scale, value => node.Scale = value, scale, duration);

        public Tween ScaleTo(float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

        public Tween RotateTo(float degrees, float duration) =>
            Tweens.To(node, () => node.Rotation, value => node.Rotation = value, degrees, duration);

        public Tween RotateBy(float degrees, float duration) =>
            Tweens.From(node, duration, () => node.Rotation, (start, t) => node.Rotation = start + (degrees * t));

        public Tween FlipTo(float degrees, float duration) =>
            Tweens.To(node, () => node.Flip, value => node.Flip = value, degrees, duration);

        /// <summary>Swings about the present angle and dies away.</summary>
        /// <param name="degrees">The first, widest swing.</param>
        /// <param name="duration">Seconds until the node is at rest again.</param>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 (not at all) to 1 (just as far).</param>
        public Tween PunchRotation(float degrees, float duration, int vibrato, float elasticity) =>
            Tweens.From(node, duration, () => node.Rotation, (start, t) =>
            {
                var swing = float.SinPi(t * Math.Max(1, MathF.Round(vibrato * duration))) * (1 - t);
                node.Rotation = start + (degrees * (swing < 0 ? swing * elasticity : swing));
            }).SetEase(Ease.Linear);
    }

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, duration);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(graphic, () => graphic.Color, value => graphic.Color = value, color, duration);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweens.To(image, () => image.FillAmount, value => image.FillAmount = value, amount, duration);

    /// <summary>Types a text into a label, letter by letter.</summary>
    public static Tween TypeText(this Label label, string text, float duration) =>
        Tweens.Progress(label, duration, t => label.Text = text[..(int)MathF.Round(text.Length * Math.Clamp(t, 0, 1))]);
}
