using Gloamreach.Game.Player;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Enemies.Waves;

// The server owns rewards, so it confirms each spawn before its kill can be reported. Many enemies die before the answer comes.
public sealed partial class EnemySpawnManager
{
    static readonly Dictionary<int, PendingValidation> _validationCache = [];

    // Whatever comes after the chapter's boss is worth nothing, so the server is not told of it.
    static bool survivorBossSpawned;

    const float SettleSeconds = 0.5f;

    // The settling's routine, counted in the frame, since late kills come one by one.
    Countdown _settleRourtine;

    /// <summary>False while late kills are still being reported after the champion's death.</summary>
    public static bool ValidationIsSettled { get; private set; } = true;

    public static int EnemiesValidated => _state.EnemiesValidated;

    public static int EnemiesKilledValidated => _state.EnemiesKilledValidated;

    public static int EnemiesKilledUnvalidated => _state.EnemiesKilledUnvalidated;

    public static void InformDeath(EnemyEntity e, int attackerId, int address)
    {
        if (!_activeEnemies.Contains(e))
            return;

        var spawnId = (int)e.SpawnID;
        if (_validationCache.ContainsKey(spawnId))
            _validationCache[spawnId] = new PendingValidation(attackerId, address, e.isElite || e.isBoss);
        if (e.UniqueID != 0)
            _state.EnemiesKilledValidated++;
        UnregisterEnemy(e);

        // Shots still in flight kill after the champion's final death; the end screens show what the server has paid, so
        // their reports go now rather than with the batch, which the leaving would send after them.
        if (e.UniqueID != 0 && PlayerEntity.PlayerEntityExternalRef is { IsFinalDead: true })
            SpacetimeOps.Flush<EnemyHotValueTransit>();
    }

    /// <summary>
    /// As a run is left: has every spawn confirmed and every kill reported, so that all are paid. Two seconds at most.
    /// </summary>
    public static IEnumerator<Wait> SettleKills()
    {
        var deadline = Clock.RealNow + 2;
        SpacetimeOps.Drain();
        yield return Wait.Until(() => _validationCache.Count == 0 || Clock.HasReachedReal(deadline));
        SpacetimeOps.Drain();
    }

    public void HandleValidation(EnemyValue value)
    {
        var wasPending = _validationCache.Remove(value.InstanceId, out var pending);
        if (GetEnemy(value.InstanceId) is { UniqueID: 0 } living)
        {
            living.ServerValidate(value);
            _state.EnemiesValidated++;
        }
        else if (wasPending)
        {
            ReportLateKill(value, pending);
        }
        else
        {
            _state.EnemiesKilledUnvalidated++;
            Log.Warning($"Enemy some how not in validation cahce and died {value.Blueprint()?.Name}, "
                + $"Slot: {value.Slot}, Instance: {value.InstanceId}");
        }
    }

    static void AwaitValidation(EnemyEntity entity)
    {
        if (!survivorBossSpawned)
            _validationCache[(int)entity.SpawnID] = new PendingValidation(0, _campaignAddress, IsEliteOrBoss: false);
    }

    /// <summary>
    /// Starts the settling over, as every late confirmation does: after the champion's final death, the queued kill reports
    /// go out once the late confirmations have stopped for half a second.
    /// </summary>
    void SettledValidation()
    {
        if (PlayerEntity.PlayerEntityExternalRef is { IsFinalDead: true })
            ValidationIsSettled = false;
        _settleRourtine.Set(SettleSeconds);
    }

    void Settle()
    {
        if (!_settleRourtine.Ends())
            return;

        if (!ValidationIsSettled)
            SpacetimeOps.Flush<EnemyHotValueTransit>();
        ValidationIsSettled = true;
    }

    void ReportLateKill(EnemyValue value, PendingValidation kill)
    {
        _state.EnemiesValidated++;
        _state.EnemiesKilledValidated++;
        EnemyManager.OnValidEnemyDeath.Invoke();
        SpacetimeOps.Queue(new EnemyHotValueTransit(
            Slot: value.Slot, CurrentLife: 0, AttackerId: (ulong)kill.AttackerId, AttackerAddress: kill.Address,
            CampaignAddress: LastCampaignAddress));
        if (kill.IsEliteOrBoss)
            SpacetimeOps.Flush<EnemyHotValueTransit>();

        SettledValidation();
    }

    /// <summary>A spawn that the server has not answered yet and, once it has died, who killed it.</summary>
    readonly record struct PendingValidation(int AttackerId, int Address, bool IsEliteOrBoss);
}
