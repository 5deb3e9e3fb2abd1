/*
 * Takes the client's reports of attacks, hurts, heals and health edits for the player's own
 * entity. The three combat reports first check the entity, then log the event, and only then touch
 * quests, the run or health. Health changes meet in ChangeHealth, which clamps them, and
 * SetHealth, which alone writes the row. ChangeHealth needs a health row to exist already;
 * RestoreHealth does not, as SetHealth makes one where none is found.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// What the champion did and suffered. The client decides life and death; these reports feed quests and come late. Each
/// accepted report is also written as a log row for the client to hear once and burn.
/// </summary>
static class Combat
{
    extension(Player player)
    {
        public void RequireEntity(ulong id) => Refusal.Unless(id == player.Entity.ServerId, "That entity is not yours.");

        // The attack is logged anywhere, but dashes and abilities count towards quests only while
        // the player is in an arena.
        public void ReportAttack(AttackMessage report)
        {
            player.RequireEntity(report.Attacker);
            player.LogAttack(report.Attacker, report.Attack);
            if (player.Arena is not null && report.Attack is "toDash" or "toAbility")
                player.Count(report.Attack is "toDash" ? QuestTrigger.OnDashAbilityUsed : QuestTrigger.OnCombatAbilityUsed, 1);
        }

        public void ReportDamage(HurtMessage report)
        {
            player.RequireEntity(report.Defender);
            player.LogHurt(report.Defender, report.Damage);
            // A hit of zero or less is logged, yet neither ends the streak nor marks the run as
            // hurt.
            if (report.Damage <= 0)
                return;

            // Must come before the reset below, since EndStreak reads KillsSinceHurt from the
            // current run to compare it with the record.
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
            player.LogHeal(report.Healer, report.Healed, report.Healing);
            // A negative heal counts as zero, so it cannot take health away.
            player.ChangeHealth(Math.Max(report.Healing, 0));
        }

        public void ChangeEntityStat(EntityStatInfo change)
        {
            var stat = player.EntityStats.Require(change.ServerId, "statistic");
            // NaN would saturate to 0 in the conversion below, and so could empty the health bar.
            Refusal.Unless(
                stat.StatType == (int)StatType.Health && float.IsFinite(change.Value), "That statistic cannot be set.");
            // An absolute value is turned into a difference: at 70 health, setting 50 gives -20,
            // while adding 50 gives +50.
            player.ChangeHealth(int.CreateSaturating(change.Value) - (change.Additive ? 0 : stat.Value));
        }

        // Rows burned come back as spares, so a fight's logs are written into the rows of those it burned before.
        void LogAttack(ulong attacker, string attack)
        {
            var row = player.Attacks.Spares.TryTake() ?? new Attack();
            (row.ServerId, row.InstanceId, row.EntityId, row.AttackInfo) =
                (player.World.NewId(), player.Entity.InstanceId, attacker, attack);
            Keep(player.Attacks, row);
        }

        // A mob that lands a hit has no entity row, so no attacker entity is named.
        void LogHurt(ulong defender, int damage)
        {
            var row = player.Hurts.Spares.TryTake() ?? new Hurt();
            (row.ServerId, row.InstanceId, row.DefenderEntityId, row.AttackerEntityId, row.Damage) =
                (player.World.NewId(), player.Entity.InstanceId, defender, 0, damage);
            Keep(player.Hurts, row);
        }

        void LogHeal(ulong healer, ulong healed, int healing)
        {
            var row = player.Heals.Spares.TryTake() ?? new Heal();
            (row.ServerId, row.InstanceId, row.HealerEntityId, row.HealedEntityId, row.Healing) =
                (player.World.NewId(), player.Entity.InstanceId, healer, healed, healing);
            Keep(player.Heals, row);
        }

        public void RestoreHealth() => player.SetHealth(player.MaxHealth);

        // A missing statistics row gives 0, which makes ChangeHealth clamp everything to 0.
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

        // The sum is a long, so extreme reports cannot wrap: 30 health less 50 ends at 0. The
        // upper bound is kept from going negative because Math.Clamp throws when it lies below the
        // lower one.
        void ChangeHealth(long change) =>
            player.SetHealth(Math.Clamp(player.Health!.Value + change, 0, Math.Max(player.MaxHealth, 0)));

        void SetHealth(long value)
        {
            var (entity, current) = (player.Entity, player.Health);
            // A heal at full health changes nothing, and is most of what a fight reports.
            if (current is { Value: var now, Permanent: true, CrossRefType: 0 } && now == value &&
                (current.InstanceId, current.EntityId) == (entity.InstanceId, entity.ServerId))
                return;

            // The row keeps its id across writes, so the id by which ChangeEntityStat looks it up
            // stays valid.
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

    /// <summary>
    /// Trimming after each write bounds the log even if the client burns nothing.
    /// </summary>
    static void Keep<T>(Rows<T> rows, T row) where T : class, IRow<T>
    {
        rows.Put(row);
        rows.KeepNewest(Tuning.CombatLogsKept);
    }
}
