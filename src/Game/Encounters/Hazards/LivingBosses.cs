using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>The bosses that are alive in this run, for the pillars to make way for.</summary>
public sealed class LivingBosses : SceneSingleton<LivingBosses>
{
    readonly HashSet<EnemyParameters> bosses = [];

    public bool IsAnyWithin(Vector3 point, float distance)
    {
        foreach (var boss in bosses)
        {
            if (boss.Exists() && boss.Node.ActiveInTree && Vector3.Distance(boss.Node.Position, point) < distance)
                return true;
        }

        return false;
    }

    public void OnRegisterBoss(EnemyParameters boss)
    {
        if (bosses.Add(boss))
            SpacetimeDebug.LogWarning("We Registered A Boss [Pillar Hazard]");
    }

    public void OnUnregisterBoss(EnemyParameters boss)
    {
        if (bosses.Remove(boss))
            SpacetimeDebug.LogWarning("We Unregistered A Boss [Pillar Hazard]");
    }

    protected override void WhenFirstCreated()
    {
        Listen(Hub.Gameplay.OnInformativeBossSpawned, OnRegisterBoss);
        Listen(Hub.Gameplay.OnInformativeBossDeath, OnUnregisterBoss);
    }
}
