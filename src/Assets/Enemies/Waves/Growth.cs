using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>How much each chapter's enemies outgrow their rows: the spawner's own values, still a line per chapter.</summary>
static class Growth
{
    // With the skills at their own values and no mark on the floor before a boss's blow, steeper lines stall a fresh
    // account at the sixth chapter's boss and cost a maxed champion the Forge and the Tower. Halves stay exact in floats.
    public static EnemySpawnConfig Config() => new() { survivorLife = new(1.5f), survivorDamage = new(1.5f) };
}
