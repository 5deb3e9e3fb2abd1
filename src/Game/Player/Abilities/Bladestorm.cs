using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Effects;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>Blades that circle the champion. The ultimate ring is fuller and faster, and each of its blades weaker.</summary>
public sealed class Bladestorm : AbilityBehaviour
{
    public const float regularYRot = -120, ultiYRot = -200;
    const float UltimateDamageShare = 0.6f;

    public int baseDamage = 30;
    public float multiPerLevel = 0.25f;
    public Effect_Rotate mainRotator = null!;

    /// <summary>A ring of blades for each level.</summary>
    public Node[] levels = [];

    protected override Action<bool> PauseHandler => PauseBlades;

    public void PauseBlades(bool state) => isPaused = state;

    protected override void Configure()
    {
        var ring = levels[Math.Min(currentLevel, levels.Length) - 1];
        var damage = LevelledDamage(baseDamage, multiPerLevel);
        foreach (var zone in ring.GetAllInChildren<ContactDamage>(includeInactive: true))
            Stats.Arm(zone, IsTopLevel ? Maths.FloorToInt(damage * UltimateDamageShare) : damage);
        foreach (var other in levels)
            other.Active = other == ring;
        mainRotator.SetRotator(0, IsTopLevel ? ultiYRot : regularYRot, 0);
    }
}
