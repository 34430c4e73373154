namespace Tavrel.Engine;

/// <summary>A value over time, given by keys in time order. Before the first key and after the last it stands still.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }

    /// <summary>A value to reach at a time, and the ease of the way there.</summary>
    public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOutSine);
}
