using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A pillar. It sinks when a boss comes near, so that it never pens one in.</summary>
public sealed class PillarHazard : PlantedHazard
{
    // Shared by every pillar.
    static readonly List<EnemyParameters> _activeBoss = [];

    public float bossTooCloseDistance = 3;

    /// <summary>Told "Outro" as the pillar leaves.</summary>
    public Animator? animator;

    protected override bool IsCutShort => BossTouched();

    public static void OnRegisterBoss(EnemyParameters boss)
    {
        if (_activeBoss.Contains(boss))
            return;

        _activeBoss.Add(boss);
        SpacetimeDebug.LogWarning("We Registered A Boss [Pillar Hazard]");
    }

    public static void OnUnregisterBoss(EnemyParameters boss)
    {
        if (_activeBoss.Remove(boss))
            SpacetimeDebug.LogWarning("We Unregistered A Boss [Pillar Hazard]");
    }

    public static void ClearActiveBosses() => _activeBoss.Clear();

    /// <summary>Whether a living boss stands within reach; those whose bodies are gone are forgotten.</summary>
    public bool BossTouched()
    {
        var reach = bossTooCloseDistance * bossTooCloseDistance;
        for (var i = _activeBoss.Count - 1; i >= 0; i--)
        {
            if (!_activeBoss[i].Exists())
                _activeBoss.RemoveAt(i);
            else if (Vector3.DistanceSquared(_activeBoss[i].Node.Position, Node.Position) < reach)
                return true;
        }

        return false;
    }

    protected override IEnumerator<Wait> Leave()
    {
        animator?.SetTrigger("Outro");
        return base.Leave();
    }
}
