namespace Gloamreach.Game.Run.Loot;

/// <summary>Decides which timed buff, if any, a broken prop leaves.</summary>
public sealed class BuufSpawner : Behaviour
{
    public LootMotion[] allBuffs = [];
    public float lootChance = 0.25f;

    /// <summary>The template of the buff to drop.</summary>
    public LootMotion? GetRandomBuff() => Dice.Value > lootChance || allBuffs.Length == 0 ? null : Dice.Pick(allBuffs);
}
