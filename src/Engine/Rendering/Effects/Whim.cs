namespace Gloamreach.Engine;

/// <summary>Chance for things that are only seen, so that watching a run does not change it.</summary>
static class Whim
{
    public static float Value => Dice.Cosmetic.NextSingle();

    public static float Signed => Value * 2 - 1;

    public static Vector3 Direction
    {
        get
        {
            float y = Signed;
            return Heading * MathF.Sqrt(1 - y * y) + Vector3.UnitY * y;
        }
    }

    public static Vector3 Heading
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(sin, 0, cos);
        }
    }

    /// <summary>The value, give or take that share of it.</summary>
    public static float Around(float value, float share) => value * (1 + Signed * share);
}
