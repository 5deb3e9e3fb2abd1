using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

public static partial class SpacetimeMirror
{
    /// <summary>A kill faster than this, in life per second, earns no credit.</summary>
    const float PlausibleDamageRate = 150000;

    /// <summary>The champion's level in this run, for the disembark record. The experience bar keeps it up to date.</summary>
    public static int RunLevel { get; set; } = 1;

    public static void Embark(StInstance target, int address, int state)
    {
        if (!initialized)
            return;

        // Reports name a slot and no run, so what the last run left must arrive before its slots are handed out again.
        SpacetimeOps.Drain();
        SpacetimeOps.Queue(new EmbarkData(Roster.GetSelectedChampion(), target.ServerId, state, address));
    }

    public static void Disembark()
    {
        SpacetimeOps.Drain();
        StartedTransition();
        SpacetimeOps.Queue(RunSummary(quitting: false));
        SpacetimeService.CloseRun();
    }

    public static void AddEffector(int address, string effectName)
    {
        if (initialized)
            SpacetimeOps.Queue(
                new AddEffectorData(address, Roster.GetSelectedChampion(), SpacetimeServiceUtil.ULongIdentity(effectName)));
    }

    public static void RemoveEffector(int address)
    {
        if (initialized)
            SpacetimeOps.Queue(new RemoveEffectorData(address, Roster.GetSelectedChampion()));
    }

    public static void SelectCard(int address) => SpacetimeOps.Queue(new InsertCardData(address));

    // A champion makes the same few reports over and over, and a report is a value, so each is made once.
    static readonly Dictionary<(ulong, string), AttackMessage> attacks = [];

    public static void AutoAttacked(ulong entityId, string data)
    {
        if (!attacks.TryGetValue((entityId, data), out var report))
            attacks[(entityId, data)] = report = new AttackMessage(entityId, data);
        SpacetimeOps.Queue(report);
    }

    public static void Damage(int attackerId, ulong defenderId, int damage) =>
        SpacetimeOps.Queue(new HurtMessage(attackerId, defenderId, damage));

    public static void Heal(ulong healerId, ulong healTargetId, int healing) =>
        SpacetimeOps.Queue(new HealMessage(healerId, healTargetId, healing));

    public static void ChangeEntityStat(ulong statId, float statValue, bool isAdditive) =>
        SpacetimeOps.Queue(new EntityStatInfo(statValue, statId, isAdditive));

    public static void UpdateTransform(
        ulong entityId, Vector3 origin, Vector3? pos = null, Vector3? rot = null, Vector3? scale = null) =>
        SpacetimeOps.Queue(SpacetimeServiceUtil.ToTransformData(origin, pos, rot, scale, entityId));

    /// <summary>A champion's move as its motion control makes it. The server keeps no transforms, so nothing is sent.</summary>
    public static void UpdateTransform(
        Node origin, ulong entityId, Vector3? pos = null, Vector3? rot = null, Vector3? scale = null)
    {
    }

    /// <summary>The run's pause stays on this side: the server is not told.</summary>
    public static void PauseGame()
    {
    }

    public static void ResumeGame()
    {
    }

    public static void PlayAnimation(ulong entityId, string animationId, bool isDash, bool isAttack) =>
        SpacetimeOps.Queue(new AnimationInfo(animationId, entityId, isDash, isAttack));

    public static void CleanAnimation(ulong animationId) => SpacetimeOps.Queue(new CleanAnimationInfo(animationId));

    public static void BurnAttack(ulong messageId) => SpacetimeOps.Queue(new BurnAttack(messageId));

    public static void BurnDamage(ulong messageId) => SpacetimeOps.Queue(new BurnDamage(messageId));

    public static void BurnHeal(ulong messageId) => SpacetimeOps.Queue(new BurnHeal(messageId));

    public static void DoubleRewards() => SpacetimeOps.Queue(new DoubleRewardInfo(LocalIdentity));

    public static void ValidateEnemy(EnemyEntity enemy) => SpacetimeOps.Queue(new ValidationRequest(
        enemy.ParamAddress, (int)enemy.SpawnID, EnemySpawnManager.LastCampaignAddress, EnemySpawnManager.WaveCount,
        (int)(EnemySpawnManager.Campaign?.GameMode ?? GameMode.Survivor)));

    /// <summary>Reports the death of an enemy that the server has validated. A credited boss or elite is sent at once.</summary>
    public static void EnemyUpdate(EnemyEntity enemy, ulong attackerId, int attackerAddress)
    {
        if (enemy.UniqueID == 0 || enemy.CurrentLife > 0)
            return;

        var credited = enemy.LifeSpan > 0 && enemy.MaxLife / enemy.LifeSpan <= PlausibleDamageRate ? attackerId : 0;
        SpacetimeOps.Queue(
            new EnemyHotValueTransit(enemy.Slot, 0, credited, attackerAddress, EnemySpawnManager.LastCampaignAddress));
        if (credited != 0 && (enemy.isBoss || enemy.isElite))
            SpacetimeOps.Flush<EnemyHotValueTransit>();
    }

    internal static DisembarkData RunSummary(bool quitting) => new(quitting, (int)EnemySpawnManager.TotalTime, RunLevel);
}
