namespace SpacetimeDB.Types;

// What a run reports. Field order is the wire order. Reports made at every hit, attack or spawn are values, not objects.

[Bsatn]
public sealed partial record EmbarkData(ulong ChampionId, ulong InstanceId, int InstanceState, int InstanceAddress);

[Bsatn]
public sealed partial record DisembarkData(bool Disconnect, int Duration, int InstanceLevel);

[Bsatn]
public sealed partial record PauseRequest(ulong InstanceId);

[Bsatn]
public sealed partial record ResumeRequest(ulong InstanceId);

[Bsatn]
public sealed partial record AddEffectorData(int Value, ulong ChampionId, ulong ApplicationSourceHash);

[Bsatn]
public sealed partial record RemoveEffectorData(int Value, ulong ChampionId);

[Bsatn]
public sealed partial record InsertCardData(int Address);

[Bsatn]
public sealed partial record EntityStatInfo(float Value, ulong ServerId, bool Additive);

[Bsatn]
public sealed partial record TransformData(ulong EntityId, Vector OriginPos, Vector Position, Vector Rotation, Vector Scale);

[Bsatn]
public partial record struct AttackMessage(ulong Attacker, [Repeats] string Attack);

[Bsatn]
public partial record struct HurtMessage(int AttackerAddress, ulong Defender, int Damage);

[Bsatn]
public partial record struct HealMessage(ulong Healer, ulong Healed, int Healing);

[Bsatn]
public sealed partial record AnimationInfo(string Animation, ulong TargetEntity, bool DashAbility, bool CombatAbility);

[Bsatn]
public sealed partial record CleanAnimationInfo(ulong ServerId);

// A burn is queued for every log row a fight reports, so it is a value.
[Bsatn]
public partial record struct BurnAttack(ulong Id);

[Bsatn]
public partial record struct BurnDamage(ulong Id);

[Bsatn]
public partial record struct BurnHeal(ulong Id);

[Bsatn]
public partial record struct ValidationRequest(int Address, int InstanceId, int Campaign, int Wavespawned, int GameMode);

[Bsatn]
public partial record struct EnemyHotValueTransit(
    int Slot, int CurrentLife, ulong AttackerId, int AttackerAddress, int CampaignAddress);

[Bsatn]
public sealed partial record DoubleRewardInfo(Identity Source);
