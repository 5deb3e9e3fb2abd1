using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>
/// Tells the pillars of the bosses that come and go. The arena holds it, so the pillars' list starts empty with each run.
/// </summary>
public sealed class LivingBosses : Behaviour
{
    protected override void WhenCreated()
    {
        PillarHazard.ClearActiveBosses();
        Listen(Hub.Gameplay.OnInformativeBossSpawned, PillarHazard.OnRegisterBoss);
        Listen(Hub.Gameplay.OnInformativeBossDeath, PillarHazard.OnUnregisterBoss);
    }
}
