namespace Gloamreach.Engine;

/// <summary>Chance, from the host's seed.</summary>
public static class Dice
{
    static Random rules = new(0);

    /// <summary>A separate stream for sparks and pitches, so that drawing a run cannot change how it goes.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    /// <summary>From 0 up to 1.</summary>
    public static float Value => rules.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Never the maximum, unless the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rules.Next(min, maxExclusive);

    public static bool Chance(float probability) => Value < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A unit vector along the ground.</summary>
    public static Vector3 Direction() => Vector3.FromHeading(Range(0f, 360f));

    /// <summary>An evenly spread point of the unit disc on the ground.</summary>
    public static Vector3 InDisc() => Direction() * MathF.Sqrt(Value);

    public static Vector3 InSphere()
    {
        var height = Range(-1f, 1f);
        return (Direction() * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height) * MathF.Cbrt(Value);
    }

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    public static void Seed(int seed) => (rules, Cosmetic) = (new Random(seed), new Random(~seed));
}
