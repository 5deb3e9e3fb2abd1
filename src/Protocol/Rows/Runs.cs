using Gloamreach.Reuse;

namespace SpacetimeDB.Types;

// A run and everything in it. Field order is the wire order.

[Table("instance")]
public sealed partial record Instance(
    [Key] ulong ServerId, [Index] Identity Owner, [Index] int InstanceState, [Index] int InstanceAddresser, bool OutVisiting,
    [Index] bool Paused);

[Table("entity")]
public sealed partial record Entity(
    [Key] ulong ServerId, [Index] ulong InstanceId, [Index] Identity Owner, [Index] int EntityState, ulong SourceId,
    int SourceAddress);

[Table("entity_stat")]
public sealed partial record EStat(
    [Key] ulong ServerId, [Index] ulong InstanceId, [Index] ulong EntityId, [Index] int StatType, bool Permanent,
    int CrossRefType, long Value);

[Table("enemy")]
public sealed partial record Enemy(
    [Key] ulong InstanceId, [Index] Identity Owner, int WaveCount, int LivingEnemyCount, int ElapsedTime, int NextUniqueId,
    List<EnemyValue> EnemyValues, Timestamp Timestamp);

// Every spawn and kill sends the whole roll again, so both ends reuse the roll, its lists and the values of enemies gone.
// The game's listeners read a roll only while they hear of it.
public sealed partial record Enemy
{
    /// <summary>
    /// Hands back a roll that <paramref name="after"/> replaced, or that went: its values of enemies that the roll after it
    /// lacks, its list, then the roll itself. A roll is copied from the one before it and keeps a value only where it was,
    /// so one that is not there now is held by no roll.
    /// </summary>
    public static void Retire(
        Enemy before, Enemy? after, IGiveBack<Enemy> rolls, IGiveBack<EnemyValue> values, IGiveBack<List<EnemyValue>> lists)
    {
        var (gone, kept) = (before.EnemyValues, after?.EnemyValues);
        if (!ReferenceEquals(gone, kept))
        {
            for (var slot = 0; slot < gone.Count; slot++)
            {
                if (gone[slot].UniqueId != 0 && (kept is null || slot >= kept.Count || !ReferenceEquals(gone[slot], kept[slot])))
                    values.Give(gone[slot]);
            }

            lists.Give(gone);
        }

        if (!ReferenceEquals(before, after))
            rolls.Give(before);
    }

    static void IRow<Enemy>.Superseded(Enemy before, Enemy after) =>
        Retire(before, after, RetiredRows<Enemy>.Pool, RetiredRows<EnemyValue>.Pool, SpareLists<EnemyValue>.Pool);

    static Enemy? Shared(
        ulong instanceId, Identity owner, int waveCount, int livingEnemyCount, int elapsedTime, int nextUniqueId,
        List<EnemyValue> enemyValues, Timestamp timestamp)
    {
        if (!RetiredRows<Enemy>.TryTake(out var roll))
            return null;

        (roll.InstanceId, roll.Owner, roll.WaveCount, roll.LivingEnemyCount) = (instanceId, owner, waveCount, livingEnemyCount);
        (roll.ElapsedTime, roll.NextUniqueId, roll.EnemyValues, roll.Timestamp) = (elapsedTime, nextUniqueId, enemyValues, timestamp);
        return roll;
    }
}

[Bsatn]
public sealed partial record EnemyValue(
    int Slot, int UniqueId, int GameMode, int InstanceId, int Address, int Campaign, int Level, int WaveSpawned, bool IsRanged,
    bool IsElite, bool IsBoss);

public sealed partial record EnemyValue
{
    // As many as the server hands out.
    const int MostSlots = 4096;

    // Every kill leaves a vacant slot on both ends of the link, and a vacancy holds nothing but its number. All are made at
    // once: made as a roll first grew to each slot, they were new in the fight that grew it.
    static readonly EnemyValue[] Vacancies = MakeVacancies();

    static EnemyValue[] MakeVacancies()
    {
        var vacancies = new EnemyValue[MostSlots];
        for (var slot = 0; slot < vacancies.Length; slot++)
            vacancies[slot] = new() { Slot = slot };
        return vacancies;
    }

    public static EnemyValue Vacant(int slot) => (uint)slot < MostSlots ? Vacancies[slot] : new() { Slot = slot };

    // Asked by the reader before it makes a value.
    static EnemyValue? Shared(
        int slot, int uniqueId, int gameMode, int instanceId, int address, int campaign, int level, int waveSpawned,
        bool isRanged, bool isElite, bool isBoss)
    {
        if (uniqueId == 0 && gameMode == 0 && instanceId == 0 && address == 0 && campaign == 0 && level == 0
            && waveSpawned == 0 && !isRanged && !isElite && !isBoss)
            return Vacant(slot);

        if (!RetiredRows<EnemyValue>.TryTake(out var value))
            return null;

        (value.Slot, value.UniqueId, value.GameMode, value.InstanceId, value.Address, value.Campaign) =
            (slot, uniqueId, gameMode, instanceId, address, campaign);
        (value.Level, value.WaveSpawned, value.IsRanged, value.IsElite, value.IsBoss) =
            (level, waveSpawned, isRanged, isElite, isBoss);
        return value;
    }
}

[Table("enemy_hot")]
public sealed partial record EnemyHot([Key] ulong InstanceId, [Index] Identity Owner, List<EnemyHotValue> EnemyValues);

[Bsatn]
public sealed partial record EnemyHotValue(int Slot, int UniqueValueId, int CurrentLife);

[Table("attack_called")]
public sealed partial record Attack(
    [Key] ulong ServerId, [Index] ulong InstanceId, ulong EntityId, string AttackInfo);

[Table("hurt_called")]
public sealed partial record Hurt(
    [Key] ulong ServerId, [Index] ulong InstanceId, ulong DefenderEntityId, ulong AttackerEntityId, int Damage);

[Table("heal_called")]
public sealed partial record Heal(
    [Key] ulong ServerId, [Index] ulong InstanceId, ulong HealerEntityId, ulong HealedEntityId, int Healing);

// A fight's attacks, hits and heals each come back as a row that is burned soon after: one that went is read into again.
[ReadInto(typeof(RetiredRows<>))]
public sealed partial record Attack
{
    static void IRow<Attack>.Deleted(Attack row) => RetiredRows<Attack>.Retire(row);
}

[ReadInto(typeof(RetiredRows<>))]
public sealed partial record Hurt
{
    static void IRow<Hurt>.Deleted(Hurt row) => RetiredRows<Hurt>.Retire(row);
}

[ReadInto(typeof(RetiredRows<>))]
public sealed partial record Heal
{
    static void IRow<Heal>.Deleted(Heal row) => RetiredRows<Heal>.Retire(row);
}

[Table("animation_share")]
public sealed partial record AnimationShare([Key] ulong ServerId, [Index] ulong InstanceId, string Animation, ulong TargetEntity);

[Bsatn]
public sealed partial record Vector(float X, float Y, float Z);

[Table("position")]
public sealed partial record Position(
    [Key] ulong ServerId, [Index] ulong EntityId, [Index] ulong InstanceId, Vector Value, Vector Origin, Vector Intention,
    float Modifier);

[Table("rotation")]
public sealed partial record Rotation(
    [Key] ulong ServerId, [Index] ulong EntityId, [Index] ulong InstanceId, Vector Value, Vector Intention, float Modifier);

[Table("scale")]
public sealed partial record Scale(
    [Key] ulong ServerId, [Index] ulong EntityId, [Index] ulong InstanceId, Vector Value, Vector Intention, float Modifier);
