using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>How much each chapter's enemies outgrow their rows: the spawner's own values, still a line per chapter.</summary>
static class Growth
{
    // Steep enough that the last chapters want days of upgrades; the blows rise less than life, since the throne's
    // crystals hit on this line too and a maxed champion must outlast their volleys. Quarters stay exact in floats.
    public static EnemySpawnConfig Config() => new() { survivorLife = new(2.5f), survivorDamage = new(2f) };
}
