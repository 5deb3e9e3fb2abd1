using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>How much each chapter's enemies outgrow their rows: the spawner's own values, still a line per chapter.</summary>
static class Growth
{
    // As steep as a maxed champion allows: with life at 3 a chapter the tower's leech heals faster than he hurts it, and
    // the throne's crystals hit on the blows' line, so it stays where their volleys leave him standing. Quarters stay
    // exact in floats.
    public static EnemySpawnConfig Config() => new() { survivorLife = new(2.5f), survivorDamage = new(2f) };
}
