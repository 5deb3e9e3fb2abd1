using Gloamreach.Game.Enemies;
using VellocLib;

namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A totem that strengthens the enemies in its aura, and marks each of them.</summary>
public sealed class BuffTotemHazard : PlantedHazard
{
    /// <summary>The totems buffing each enemy, in the order they began: the order in which their marks stack.</summary>
    public static readonly Dictionary<EnemyEntity, List<BuffTotemHazard>> GlobalEnemyTotemRegistry = [];

    // An enemy's list is used again by the next, as enemies come and go at every scan.
    static readonly Stack<List<BuffTotemHazard>> spareLists = [];

    public BuffConfig buffConfig = new(BuffType.HealthRegen, 10);
    public float auraRadius = 5, tickRate = 0.2f, verticalStackSpacing = 0.5f;
    public Vector3 baseVfxOffset = new(0, 2, 0);
    public Renderer buffVfxPrefab = null!;

    /// <summary>Drawn one unit across.</summary>
    public Node buffAreaVFX = null!;

    readonly Dictionary<EnemyEntity, Node> marks = [];

    public enum BuffType { HealthRegen, MoveSpeed, AttackPower, DamageReduction }

    public override void StartFlow(float duration)
    {
        buffAreaVFX.LocalScale = new Vector3(2 * auraRadius);
        base.StartFlow(duration);
        Node.Heading = 130;

        // At once, and not at the next scan: by then the enemy may have been reused with fresh modifiers.
        ListenWhileEnabled(Hub.Gameplay.OnEnemyDeath, Release);
        StartRoutine(Scan());
    }

    public int GetStackIndex(EnemyEntity enemy) =>
        GlobalEnemyTotemRegistry.TryGetValue(enemy, out var totems) ? Math.Max(0, totems.IndexOf(this)) : 0;

    public void TickBuffs()
    {
        var inside = EnemyManager.Instance!.EnemiesInArea(Node.Position, auraRadius);
        foreach (var enemy in marks.Keys)
        {
            if (!inside.Contains(enemy))
                Release(enemy);
        }

        foreach (var enemy in inside)
        {
            if (!marks.ContainsKey(enemy))
                Take(enemy);
            if (buffConfig.type == BuffType.HealthRegen)
                enemy.Heal(buffConfig.value, showVFX: false);
        }
    }

    public void CleanupAllBuffs()
    {
        foreach (var enemy in marks.Keys)
            Release(enemy);
    }

    protected override void AfterFrame()
    {
        foreach (var (enemy, mark) in marks)
            mark.Position = enemy.Node.DrawnPosition + baseVfxOffset + Vector3.Up * (verticalStackSpacing * GetStackIndex(enemy));
    }

    protected override void WhenDisabled() => CleanupAllBuffs();

    // Its aura works through the outro, and it leaves as soon as that ends.
    protected override IEnumerator<Wait> Leave()
    {
        CleanupAllBuffs();
        Node.Active = false;
        yield break;
    }

    IEnumerator<Wait> Scan()
    {
        while (true)
        {
            yield return Unpaused.Resumed;
            TickBuffs();
            yield return Unpaused.Seconds(tickRate);
        }
    }

    void Take(EnemyEntity enemy)
    {
        marks[enemy] = PoolUtil.Pull(buffVfxPrefab).Node;
        marks[enemy].Active = true;
        if (!GlobalEnemyTotemRegistry.TryGetValue(enemy, out var totems))
            GlobalEnemyTotemRegistry[enemy] = totems = spareLists.TryPop(out var spare) ? spare : [];
        if (!totems.Contains(this))
            totems.Add(this);
        switch (buffConfig.type)
        {
            case BuffType.MoveSpeed: enemy.AddMoveSpeedModifier(buffConfig.value); break;
            case BuffType.AttackPower: enemy.AddAttackPowerModifier(buffConfig.value); break;
            case BuffType.DamageReduction: enemy.AddDamageReductionModifier(buffConfig.value); break;
        }
    }

    void Release(EnemyEntity enemy)
    {
        if (!marks.Remove(enemy, out var mark))
            return;

        mark.Active = false;
        if (GlobalEnemyTotemRegistry.TryGetValue(enemy, out var totems) && totems.Remove(this) && totems.Count == 0)
        {
            GlobalEnemyTotemRegistry.Remove(enemy);
            spareLists.Push(totems);
        }
        switch (buffConfig.type)
        {
            case BuffType.MoveSpeed: enemy.RemoveMoveSpeedModifier(buffConfig.value); break;
            case BuffType.AttackPower: enemy.RemoveAttackPowerModifier(buffConfig.value); break;
            case BuffType.DamageReduction: enemy.RemoveDamageReductionModifier(buffConfig.value); break;
        }
    }

    /// <param name="value">For regeneration, the percentage of life healed at each scan.</param>
    public sealed record BuffConfig(BuffType type, float value);
}
