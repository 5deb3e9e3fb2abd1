namespace Gloamreach.LocalServer.Module;

/// <summary>The prices, caps and chances that the menus show. Changing one here means changing it there.</summary>
public static class Prices
{
    public const int CraftGear = 100, CraftChampion = 120;
    public const int MaxTalents = 41, GearSlots = 7;

    /// <summary>Fusing and crafting, by the quality that goes in.</summary>
    public static readonly (int Cost, double Chance)[] Fusion = [(100, 0.8), (300, 0.3), (900, 0.15), (2700, 0.1), (8100, 0.02)];

    public static readonly int[] LevelCap = [50, 60, 70, 80, 100];

    public static int Levels(int from, int to) => 50 * (to * (to + 1) - from * (from + 1)) / 2;

    public static int RefundOfLostCraft(int cost) => cost * 15 / 100;

    public static int Disenchanting(ItemQuality quality) => Fusion[(int)quality].Cost / 2;

    public static int Talent(int baseCost, int known) => baseCost * known switch { >= 29 => 4, >= 16 => 3, >= 7 => 2, _ => 1 };

    public static int TalentReset(int resets) => 1425 << Math.Min(resets, 5);
}
