namespace Gloamreach.Engine;

/// <summary>A value over time, given by keys in order of time. Outside its keys it holds the nearest one.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly float[]? slopes;

    Curve((float Time, float Value)[] keys, bool smooth)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("A curve's keys must be in order of time.", nameof(keys));
        }

        this.keys = keys;
        slopes = smooth ? [.. Enumerable.Range(0, keys.Length).Select(SlopeAt)] : null;
    }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public static Curve Constant(float value) => new([(0, value)], smooth: false);

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    /// <summary>Eases out of the first key and into the last, and never overshoots one.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    public float Evaluate(float time)
    {
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        if (time <= keys[0].Time)
            return keys[0].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;

        var (start, from) = keys[next - 1];
        var (end, to) = keys[next];
        var span = end - start;
        var t = (time - start) / span;
        if (slopes is null)
            return float.Lerp(from, to, t);

        var bend = t * (1 - t) * span * ((1 - t) * slopes[next - 1] - t * slopes[next]);
        return float.Lerp(from, to, t * t * (3 - 2 * t)) + bend;
    }

    // The harmonic mean of the two secants, flat at a peak, keeps each stretch monotonic.
    float SlopeAt(int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return 0;

        var before = Secant(index - 1);
        var after = Secant(index);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float Secant(int index)
    {
        var span = keys[index + 1].Time - keys[index].Time;
        return span > 0 ? (keys[index + 1].Value - keys[index].Value) / span : 0;
    }
}
