namespace Gloamreach.Game.Presentation;

/// <summary>Chance for what is only seen, from the cosmetic stream, so that showing a run cannot change how it goes.</summary>
public static class CosmeticDice
{
    /// <summary>A point spread evenly through the unit ball.</summary>
    public static Vector3 InSphere()
    {
        var dice = Dice.Cosmetic;
        var height = dice.NextSingle() * 2 - 1;
        var (sin, cos) = MathF.SinCos(dice.NextSingle() * MathF.Tau);
        var ring = MathF.Sqrt(1 - height * height);
        return new Vector3(ring * cos, height, ring * sin) * MathF.Cbrt(dice.NextSingle());
    }
}
