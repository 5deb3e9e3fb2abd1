namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// What the champion did and suffered. The client decides life and death; these reports feed quests and come late.
/// </summary>
static class Combat
{
    extension(Player player)
    {
        public void RequireEntity(ulong id) => Refusal.Unless(id == player.Entity.ServerId, "That entity is not yours.");

        public void ReportAttack(AttackMessage report)
        {
            player.RequireEntity(report.Attacker);
            if (player.Arena is not null && report.Attack is "toDash" or "toAbility")
                player.Count(report.Attack is "toDash" ? QuestTrigger.OnDashAbilityUsed : QuestTrigger.OnCombatAbilityUsed, 1);
        }

        public void ReportDamage(HurtMessage report)
        {
            player.RequireEntity(report.Defender);
            if (report.Damage <= 0)
                return;

            player.EndStreak();
            var run = player.NextRun();
            (run.Hurt, run.KillsSinceHurt) = (true, 0);
            player.Run = run;
            player.ChangeHealth(-report.Damage);
        }

        public void ReportHealing(HealMessage report)
        {
            player.RequireEntity(report.Healer);
            player.RequireEntity(report.Healed);
            player.ChangeHealth(Math.Max(report.Healing, 0));
        }

        public void ChangeEntityStat(EntityStatInfo change)
        {
            var stat = player.EntityStats.Require(change.ServerId, "statistic");
            Refusal.Unless(
                stat.StatType == (int)StatType.Health && float.IsFinite(change.Value), "That statistic cannot be set.");
            player.ChangeHealth(int.CreateSaturating(change.Value) - (change.Additive ? 0 : stat.Value));
        }

        public void RestoreHealth() => player.SetHealth(player.MaxHealth);

        int MaxHealth => player.Stats.Find(player.Entity.SourceId)?.Stats[(int)PlayerStatistic.BaseMaxHealth].CurrentValue ?? 0;

        EStat? Health
        {
            get
            {
                foreach (var stat in player.EntityStats)
                {
                    if (stat.StatType == (int)StatType.Health)
                        return stat;
                }

                return null;
            }
        }

        void ChangeHealth(long change) =>
            player.SetHealth(Math.Clamp(player.Health!.Value + change, 0, Math.Max(player.MaxHealth, 0)));

        void SetHealth(long value)
        {
            var (entity, current) = (player.Entity, player.Health);
            // A heal at full health changes nothing, and is most of what a fight reports.
            if (current is { Value: var now, Permanent: true, CrossRefType: 0 } && now == value &&
                (current.InstanceId, current.EntityId) == (entity.InstanceId, entity.ServerId))
                return;

            var id = current?.ServerId ?? player.World.NewId();
            if (player.EntityStats.Spares.TryTake() is not { } health)
            {
                player.EntityStats.Put(new EStat(id, entity.InstanceId, entity.ServerId, (int)StatType.Health, true, 0, value));
                return;
            }

            (health.ServerId, health.InstanceId, health.EntityId, health.StatType) =
                (id, entity.InstanceId, entity.ServerId, (int)StatType.Health);
            (health.Permanent, health.CrossRefType, health.Value) = (true, 0, value);
            player.EntityStats.Put(health);
        }
    }
}
